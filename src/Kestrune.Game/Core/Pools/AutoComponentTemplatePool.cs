namespace Kestrune.Core.Pools;

/// <summary>A component pool whose elements are copies of a template that has a <typeparamref name="T"/> on its root.</summary>
public class AutoComponentTemplatePool<T>(Template template, Action<T>? initialize = null, Action<T>? reset = null, int initialCapacity = 0)
    : ComponentPool<T>(() => Copy(template, initialize), reset, initialCapacity) where T : Component
{
    public AutoComponentTemplatePool(Template template, int initialCapacity) : this(template, null, null, initialCapacity) { }

    static T Copy(Template template, Action<T>? initialize)
    {
        var copy = template.CreateObject().Require<T>();
        initialize?.Invoke(copy);
        return copy;
    }
}

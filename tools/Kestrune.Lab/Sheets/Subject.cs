using System.Reflection;
using Kestrune.Content.Modelling;

namespace Kestrune.Lab.Sheets;

/// <summary>A template or a model of the content, to be shown on a contact sheet.</summary>
sealed record Subject(string Owner, string Name, Func<Template> Template)
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Every one that a name stands for: a class, a member of any class, or Class.Member.</summary>
    public static IEnumerable<Subject> Named(string name) => All().Where(subject =>
        new[] { subject.Owner, subject.Name, $"{subject.Owner}.{subject.Name}" }.Contains(name, StringComparer.OrdinalIgnoreCase));

    static IEnumerable<Subject> All() =>
        from type in typeof(Model).Assembly.GetTypes()
        from member in Members(type)
        where !member.Name.StartsWith('<') && (member.Type == typeof(Model) || member.Type.IsAssignableTo(typeof(Template)))
        select new Subject(type.Name, member.Name, () => AsTemplate(member.Read()!));

    static IEnumerable<(string Name, Type Type, Func<object?> Read)> Members(Type type) =>
    [
        .. type.GetFields(Statics).Select(field => (field.Name, field.FieldType, (Func<object?>)(() => field.GetValue(null)))),
        .. type.GetProperties(Statics).Select(property => (property.Name, property.PropertyType, (Func<object?>)(() => property.GetValue(null)))),
    ];

    static Template AsTemplate(object value) => value as Template ?? new("Model", root => ((Model)value).AddTo(root));
}

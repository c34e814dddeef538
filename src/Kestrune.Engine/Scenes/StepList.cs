namespace Kestrune.Engine.Scenes;

/// <summary>The components that take one step, in the order in which they joined. It may be changed while it runs.</summary>
sealed class StepList(int slot, StepMask step, Action<Component> call)
{
    readonly List<Component?> members = [];
    bool hasGaps;

    public void Add(Component component)
    {
        if ((component.Overrides & step) == 0)
            return;
        component.Slots[slot] = members.Count;
        members.Add(component);
    }

    public void Remove(Component component)
    {
        ref var index = ref component.Slots[slot];
        if (index < 0)
            return;
        members[index] = null;
        index = -1;
        hasGaps = true;
    }

    public void Run()
    {
        Steps.RunPendingStarts();
        if (hasGaps)
            CloseGaps();

        // Those who join meanwhile take their first turn next time.
        for (int i = 0, count = members.Count; i < count; i++)
            members[i]?.Guard(call);
    }

    void CloseGaps()
    {
        var kept = 0;
        for (var i = 0; i < members.Count; i++)
        {
            if (members[i] is not { } member)
                continue;
            member.Slots[slot] = kept;
            members[kept++] = member;
        }

        members.RemoveRange(kept, members.Count - kept);
        hasGaps = false;
    }
}

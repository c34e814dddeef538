namespace Kestrune.Content.Modelling;

/// <summary>Which ends of a solid are closed; leave out those that nobody can see. Upright solids start at the bottom.</summary>
[Flags]
public enum Ends
{
    None = 0,
    First = 1,
    Last = 2,
    Both = First | Last,
}

namespace Kestrune.Core.Localisation;

/// <summary>The languages of the game. The preferences store their names.</summary>
public enum Language
{
    Arabic,
    Chinese,
    Dutch,
    English,
    French,
    Filipino,
    German,
    Greek,
    Hebrew,
    Indonesian,
    Italian,
    Japanese,
    Korean,
    Malay,
    Polish,
    Portuguese,
    Russian,
    Spanish,
    Swedish,
    Tallana,
    Thai,
    Turkish,
    Vietnamese,
}

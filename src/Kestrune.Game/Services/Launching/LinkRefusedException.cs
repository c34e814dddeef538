namespace Kestrune.Services.Launching;

/// <summary>An address that is not opened at all, with the key of the text that tells the player why.</summary>
public sealed class LinkRefusedException(string textKey, string message) : Exception(message)
{
    public string TextKey => textKey;
}

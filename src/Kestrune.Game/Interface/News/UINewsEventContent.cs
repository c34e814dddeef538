/*
 * Writes one post into an entry of the feed; the panel hands its oldest entry back once it is
 * full, so each fill must overwrite all that the last post set.
 */
namespace Kestrune.Interface.News;

/// <summary>One entry of the feed panel.</summary>
public sealed class UINewsEventContent : Component
{
    public required Label _usernameText;
    public required UILocalisedText _bodyText;
    public required SceneObject _companyCheckmark;

    public void PopulateNewsContent(Whistle post)
    {
        _usernameText.Text = post.Username;
        _bodyText.jsonKey = post.Key;
        _bodyText.UpdateLocale();
        _companyCheckmark.SetActive(post.ShowCheck);
        _usernameText.Colour = post.ShowCheck ? ColourController.SelectedFlourishColour : ColourController.DefaultFlourishColour;
    }
}

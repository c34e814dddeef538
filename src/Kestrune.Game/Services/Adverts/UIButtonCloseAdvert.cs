namespace Kestrune.Services.Adverts;

/// <summary>Closes a full-screen advert at once, whether or not it has been watched; Back presses it too.</summary>
public sealed class UIButtonCloseAdvert : UIButton
{
    public required UIAdvertCard card;

    public override void OnButtonPressed()
    {
        base.OnButtonPressed();
        card.Close();
    }
}

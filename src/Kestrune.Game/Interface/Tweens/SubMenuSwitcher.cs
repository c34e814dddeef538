namespace Kestrune.Interface.Tweens;

/// <summary>Keeps one of several scale tweens open at a time; a request that comes while one moves waits its turn.</summary>
public abstract class SubMenuSwitcher : Component
{
    /// <summary>If set beforehand, it opens at creation.</summary>
    public Tween? _currentTween;

    Tween? _nextTween;
    Image? marked;

    /// <summary>The colour of a sub-menu or icon that gives way to another.</summary>
    protected abstract Colour ReleasedColour { get; }

    protected override void OnCreate()
    {
        _currentTween?.TriggerTransition(close: true);
        _currentTween?.TriggerTransition(close: false);
    }

    protected override void OnUpdate()
    {
        if (_nextTween is not null)
            Show(_nextTween);
    }

    protected void Show(Tween tween)
    {
        if (_currentTween?.CheckIdle() == false)
        {
            _nextTween = tween;
            return;
        }

        tween.Get<Image>().SetColor(ColourController.SelectedColour);
        if (_currentTween?.CheckOpen() == true)
        {
            _currentTween.Get<Image>().SetColor(ReleasedColour);
            _currentTween.TriggerTransition(close: true);
        }

        tween.TriggerTransition(close: false);
        _currentTween = tween;
        if (_nextTween == tween)
            _nextTween = null;
    }

    /// <summary>Moves the mark to an icon, or takes it off if it is there already, and says whether the icon now has it.</summary>
    protected bool Mark(Image image)
    {
        marked.SetColor(ReleasedColour);
        marked = marked == image ? null : image;
        marked.SetColor(ColourController.SelectedColour);
        return marked is not null;
    }
}

namespace Kestrune.Interface.BuildMenu;

/// <summary>Glides an element, anchored at the centre of this full-screen rectangle, after an object in the city.</summary>
public sealed class UIFollow3d : Singleton<UIFollow3d>
{
    public required AnchoredRect _uiElement;
    public float _lerpSpeed = 5f;

    /// <summary>The edges of the screen that other controls take, and which the element keeps out of.</summary>
    public Margins landscapeMargins, portraitMargins;

    Transform? _followTarget;

    public void ShowUI() => SceneObject.SetActive(true);

    public void HideUI() => SceneObject.SetActive(false);

    public void SetFollowTarget(Transform? target) => _followTarget = target;

    public Transform? GetFollowTarget() => _followTarget;

    protected override void OnCreate() => Initialise();

    protected override void OnUpdate()
    {
        if (!_followTarget.Exists() || Camera.Main?.WorldToScreenPoint(_followTarget.Position) is not { Z: > 0f } onScreen)
            return;
        var canvas = Require<AnchoredRect>();
        var clear = Screen.IsLandscape ? landscapeMargins : portraitMargins;
        var lowest = new Vector2(clear.Left, clear.Bottom) - canvas.Size / 2f + _uiElement.Size * _uiElement.Pivot;
        var highest = canvas.Size / 2f - new Vector2(clear.Right, clear.Top) - _uiElement.Size * (Vector2.One - _uiElement.Pivot);
        var goal = Vector2.Max(lowest, Vector2.Min(canvas.ScreenToLocal(onScreen.AsVector2()), highest));

        // It has to come to rest, or it would be painted again in every frame.
        if (Vector2.Distance(_uiElement.AnchoredPosition, goal) > 1f)
            _uiElement.AnchoredPosition = Vector2.Blend(_uiElement.AnchoredPosition, goal, Time.UnscaledDelta * _lerpSpeed);
    }
}

namespace Kestrune.Lab.Driving;

/// <summary>Works the interface as a player does: finds a control on the screen by its name, and uses the pointer on it.</summary>
public static class InterfaceGestures
{
    extension(GameDriver game)
    {
        /// <summary>Waits for a control to be within the pointer's reach and at rest.</summary>
        /// <param name="name">Its object's name; "Parent/Name" tells namesakes apart.</param>
        public Control Reach(string name)
        {
            Control? control = null;
            Rect last = default;
            game.RunUntil(AtRest, 5f, $"a control named \"{name}\" that the pointer can reach");
            return control!;

            bool AtRest()
            {
                control = Reachable(name);
                var before = last;
                last = control?.Rect.ScreenRect ?? default;
                return control is not null && last == before;
            }
        }

        public bool CanReach(string name) => Reachable(name) is not null;

        /// <inheritdoc cref="Reach"/>
        public void Click(string name) => game.Click(game.Reach(name).Rect.ScreenRect.Centre);

        /// <inheritdoc cref="Reach"/>
        public void Tap(string name) => game.Tap(game.Reach(name).Rect.ScreenRect.Centre);

        /// <summary>Drags a slider's handle to a share of its way.</summary>
        public void Slide(string name, float share)
        {
            var slider = (Slider)game.Reach(name);
            var way = slider.Handle!.Transform.Parent!.SceneObject.Require<AnchoredRect>().ScreenRect;
            game.Drag(slider.Handle.ScreenRect.Centre, new(way.X + way.Width * share, way.Centre.Y), frames: 6);
        }
    }

    static Control? Reachable(string name) => InterfaceAudit.ReachableControls()
        .FirstOrDefault(control => $"/{control.SceneObject}".EndsWith($"/{name}", StringComparison.Ordinal));
}

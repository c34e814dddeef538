namespace Kestrune.Lab.Driving;

/// <summary>A player's hands: each posts the events that a window would, in pixels with y up, and runs the frames that they take.</summary>
public static class Gestures
{
    const int Pad = 1;

    extension(GameDriver game)
    {
        public void MoveMouse(Vector2 to)
        {
            InputQueue.PostMouseMove(to);
            game.Step();
        }

        public void Press(MouseButton button) => game.Set(button, true);

        public void Release(MouseButton button) => game.Set(button, false);

        public void Click(Vector2 at, MouseButton button = MouseButton.Left)
        {
            game.MoveMouse(at);
            game.Press(button);
            game.Release(button);
        }

        /// <summary>Moves the mouse there in a straight line.</summary>
        public void SweepMouse(Vector2 to, int frames = 20)
        {
            var from = Mouse.Position;
            for (var frame = 1; frame <= frames; frame++)
                game.MoveMouse(Vector2.Blend(from, to, (float)frame / frames));
        }

        public void Drag(Vector2 from, Vector2 to, int frames = 20, MouseButton button = MouseButton.Left)
        {
            game.MoveMouse(from);
            game.Press(button);
            game.SweepMouse(to, frames);
            game.Release(button);
        }

        /// <summary>Positive notches turn the wheel away from the player.</summary>
        public void Scroll(float notches)
        {
            InputQueue.PostScroll(new(0f, notches));
            game.Step();
        }

        public void Press(Key key)
        {
            InputQueue.PostKey(key, true);
            game.Step();
        }

        public void Release(Key key)
        {
            InputQueue.PostKey(key, false);
            game.Step();
        }

        /// <summary>Presses, holds and releases.</summary>
        public void Tap(Key key, float seconds = 0f)
        {
            game.Press(key);
            game.Run(seconds);
            game.Release(key);
        }

        public void Press(GamepadButton button)
        {
            InputQueue.PostGamepadButton(Pad, button, true);
            game.Step();
        }

        public void Release(GamepadButton button)
        {
            InputQueue.PostGamepadButton(Pad, button, false);
            game.Step();
        }

        public void Tap(GamepadButton button, float seconds = 0f)
        {
            game.Press(button);
            game.Run(seconds);
            game.Release(button);
        }

        /// <summary>The stick stays there until it is tilted again.</summary>
        public void Tilt(GamepadStick stick, Vector2 tilt)
        {
            InputQueue.PostGamepadStick(Pad, stick, tilt);
            game.Step();
        }

        public void UnplugGamepad()
        {
            InputQueue.PostGamepadRemoved(Pad);
            game.Step();
        }

        public void Tap(Vector2 at) => game.Touch(0, _ => at);

        public void Swipe(Vector2 from, Vector2 to, int frames = 20) => game.Touch(frames, t => Vector2.Blend(from, to, t));

        /// <summary>Two fingers side by side go from one distance apart to another.</summary>
        public void Pinch(Vector2 centre, float fromGap, float toGap, int frames = 20) =>
            game.TouchAround(centre, frames, t => new(Scalar.Blend(fromGap, toGap, t) / 2f, 0f));

        /// <summary>Two fingers turn anticlockwise about their middle.</summary>
        public void Twist(Vector2 centre, float gap, float degrees, int frames = 20) =>
            game.TouchAround(centre, frames, t => Vector2.Transform(new(gap / 2f, 0f), Matrix3x2.CreateRotation(degrees * t * Scalar.DegToRad)));

        /// <summary>Fingers land together, each follows its path from 0 to 1, and they lift together.</summary>
        public void Touch(int frames, params Func<float, Vector2>[] fingers)
        {
            for (var frame = 0; frame <= frames + 1; frame++)
            {
                var along = Scalar.InverseBlend(0f, frames, frame);
                for (var finger = 0; finger < fingers.Length; finger++)
                    InputQueue.PostTouch(finger, fingers[finger](along), down: frame <= frames);
                game.Step();
            }
        }

        void TouchAround(Vector2 centre, int frames, Func<float, Vector2> reach) =>
            game.Touch(frames, t => centre - reach(t), t => centre + reach(t));

        void Set(MouseButton button, bool down)
        {
            InputQueue.PostMouseButton(button, down);
            game.Step();
        }
    }
}

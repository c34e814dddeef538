using System.Runtime.InteropServices;

namespace Kestrune.Engine.Particles.Drawing;

/// <summary>A corner of a sprite, ribbon or chunk, lit and ready to draw.</summary>
/// <param name="Position">In world space.</param>
/// <param name="Uv">In the sprite atlas.</param>
/// <param name="Light">The packed colour that it adds to the picture, with its glow as alpha.</param>
/// <param name="Cover">How much of what lies behind it hides.</param>
/// <param name="Clearance">It fades out as this falls from 1 to 0, where it would cut into the ground.</param>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct EffectVertex(Vector3 Position, Vector2 Uv, uint Light, float Cover, float Clearance = 1f);

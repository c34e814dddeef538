/*
 * Builds a unit cube mesh once and shares it among the tests.
 */
using Kestrune.Content.Modelling;

namespace Kestrune.Tests.Engine.Rendering;

/// <summary>Plain things to draw.</summary>
static class TestShapes
{
    public static Mesh Cube { get; } = new Model("Cube", model => model.Box(Vector3.Zero, Vector3.One, Coat.Paint())).Mesh;
}

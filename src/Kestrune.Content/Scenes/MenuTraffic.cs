/*
 * Gives the street two starting points, one at either end, and a MenuCars component that holds
 * three car models for each direction and the paints to choose from. AddCar builds the models from
 * the shapes in VehicleKinds, so a change to a kind shows here too.
 */
using Kestrune.Content.Vehicles;
using static Kestrune.Content.Vehicles.VehicleKinds;

namespace Kestrune.Content.Scenes;

/// <summary>The cars that pass behind the main menu: the city's own models, without bodies or drivers.</summary>
public static class MenuTraffic
{
    const float LaneOffset = 2.2f;

    public static void AddTo(SceneObject street)
    {
        var right = street.AddChild("Eastbound start", new(-50f, 0f, -LaneOffset), Quaternion.Yaw(90f)).Transform;
        var left = street.AddChild("Westbound start", new(50f, 0f, LaneOffset), Quaternion.Yaw(-90f)).Transform;
        street.Add(new MenuCars
        {
            rightStart = right,
            leftStart = left,
            rightCars = [AddCar(Saloon, right), AddCar(Van, right), AddCar(SportsCar, right)],
            leftCars = [AddCar(Hatchback, left), AddCar(Pickup, left), AddCar(Saloon, left)],
            vehicleColours = [.. Saloon.Paints.Concat(Hatchback.Paints).Select(paint => paint.colour)],
        });
    }

    static SceneObject AddCar(VehicleKind kind, Transform start)
    {
        // The car becomes a sibling of its start, not a child, so both have positions in the
        // street's space. The start must therefore have a parent.
        var car = start.Parent!.SceneObject.AddChild("Car", start.LocalPosition, start.LocalRotation);
        kind.Shape.Whole.AddTo(car, VehicleMaterials.Body);
        foreach (var axle in kind.Shape.Axles)
        {
            // A wheel on either side, raised by its radius so that it touches the road at y = 0.
            foreach (var x in (float[])[-axle.HalfTrack, axle.HalfTrack])
                kind.Shape.Wheel.AddTo(car.AddChild("Tyre", new(x, axle.Radius, axle.Z))).Transform.LocalScale = new(axle.TyreWidth, axle.Radius, axle.Radius);
        }

        return car;
    }
}

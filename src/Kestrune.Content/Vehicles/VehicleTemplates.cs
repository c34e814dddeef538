/*
 * Turns the figures in VehicleKinds into templates that build a vehicle and seat a driver in it.
 * Most go through Driven; the lorry is put together by hand because it needs its own engine
 * settings and a trailer, and the trailer itself has no driver. Both routes end in AddDriver.
 */
using Kestrune.Content.Traffic;
using Kestrune.Content.Vehicles.Models;
using Kestrune.Traffic.AI.Controllers;
using Kestrune.Vehicles;
using Kestrune.Vehicles.Engine;

namespace Kestrune.Content.Vehicles;

/// <summary>The everyday traffic, each with its driver.</summary>
public static class VehicleTemplates
{
    public static readonly Template<Vehicle> Hatchback = Driven("Hatchback", VehicleKinds.Hatchback);
    public static readonly Template<Vehicle> Saloon = Driven("Saloon", VehicleKinds.Saloon);
    public static readonly Template<Vehicle> Taxi = Driven("Taxi", VehicleKinds.Taxi, keepsToAvenues: true);
    public static readonly Template<Vehicle> SportsCar = Driven("Sports car", VehicleKinds.SportsCar);
    public static readonly Template<Vehicle> Van = Driven("Van", VehicleKinds.Van);
    public static readonly Template<Vehicle> Pickup = Driven("Pickup", VehicleKinds.Pickup);
    public static readonly Template<Vehicle> Bus = Driven("Bus", VehicleKinds.Bus, keepsToAvenues: true);
    public static readonly Template<Trailer> Trailer = new("Trailer", root => root.AddTrailer(VehicleKinds.Trailer, WorkingModels.TrailerHitch));

    public static readonly Template<Vehicle> Lorry = new("Lorry", root =>
    {
        // Out of view its trailer would still be on wheels, dragged behind a body that is being slid.
        var lorry = root.AddRoadVehicle(VehicleKinds.Lorry, new WheelBasedEngine { _canEnterLowProcessingMode = false });
        lorry.attachedObject = Trailer;
        // Places the trailer so that the two hitches meet. With hitches at -2 on the lorry and 4
        // on the trailer, the child sits at -6, and -6 + 4 is -2 again.
        lorry.attachedObjectSpawn = root.AddChild("Trailer place", WorkingModels.LorryHitch - WorkingModels.TrailerHitch).Transform;
        return AddDriver(lorry, keepsToAvenues: true);
    });

    /// <summary>
    /// Must stay below the templates it lists: static fields are set in textual order, so any
    /// declared later would be null here.
    /// </summary>
    public static readonly IReadOnlyList<Template<Vehicle>> All = [Hatchback, Saloon, Taxi, SportsCar, Van, Pickup, Bus, Lorry];

    static Template<Vehicle> Driven(string name, VehicleKind kind, bool keepsToAvenues = false) =>
        new(name, root => AddDriver(root.AddRoadVehicle(kind), keepsToAvenues));

    /// <summary>
    /// Hands back the vehicle, not the controller, because the templates must yield a Vehicle.
    /// </summary>
    static Vehicle AddDriver(Vehicle vehicle, bool keepsToAvenues) =>
        Drivers.Seat(new VehicleStateController { Vehicle = vehicle, StickToDualCarriageWay = keepsToAvenues }).Vehicle;
}

using Kestrune.Content.Props.Models;

namespace Kestrune.Content.Props;

/// <summary>The city's street furniture and trees. Each stands on its origin and faces +z.</summary>
public static class PropTemplates
{
    public static readonly Template StreetLamp = Prop("StreetLamp", PoleModels.StreetLamp);
    public static readonly Template ParkLamp = Prop("ParkLamp", PoleModels.ParkLamp);
    public static readonly Template StopSign = Prop("StopSign", PoleModels.StopSign);
    public static readonly Template SpeedSign = Prop("SpeedSign", PoleModels.SpeedSign);
    public static readonly Template ParkingSign = Prop("ParkingSign", PoleModels.ParkingSign);
    public static readonly Template StreetNameSign = Prop("StreetNameSign", PoleModels.StreetNameSign);
    public static readonly Template BasketballHoop = Prop("BasketballHoop", PoleModels.BasketballHoop);
    public static readonly Template Billboard = Prop("Billboard", PoleModels.Billboard);
    public static readonly Template Bench = Prop("Bench", FurnitureModels.Bench);
    public static readonly Template Bin = Prop("Bin", FurnitureModels.Bin);
    public static readonly Template Skip = Prop("Skip", FurnitureModels.Skip);
    public static readonly Template Hydrant = Prop("Hydrant", FurnitureModels.Hydrant);
    public static readonly Template Bollard = Prop("Bollard", FurnitureModels.Bollard);
    public static readonly Template PostBox = Prop("PostBox", FurnitureModels.PostBox);
    public static readonly Template Planter = Prop("Planter", FurnitureModels.Planter);
    public static readonly Template Parasol = Prop("Parasol", FurnitureModels.Parasol);
    public static readonly Template ShippingContainer = Prop("ShippingContainer", FurnitureModels.ShippingContainer);
    public static readonly Template Pallets = Prop("Pallets", FurnitureModels.Pallets);
    public static readonly Template BusShelter = Prop("BusShelter", FurnitureModels.BusShelter);
    public static readonly Template Fountain = Prop("Fountain", FurnitureModels.Fountain);
    public static readonly Template IronFence = Prop("IronFence", FenceModels.Iron);
    public static readonly Template PicketFence = Prop("PicketFence", FenceModels.Picket);
    public static readonly Template Hedge = Prop("Hedge", FenceModels.Hedge);
    public static readonly Template Oak = Prop("Oak", TreeModels.Oak);
    public static readonly Template Maple = Prop("Maple", TreeModels.Oak);
    public static readonly Template Birch = Prop("Birch", TreeModels.Birch);
    public static readonly Template Poplar = Prop("Poplar", TreeModels.Poplar);
    public static readonly Template Cherry = Prop("Cherry", TreeModels.Cherry);
    public static readonly Template Pine = Prop("Pine", TreeModels.Pine);
    public static readonly Template DecemberTree = Prop("DecemberTree", TreeModels.December);

    public static readonly Template[] Trees = [Oak, Oak, Oak, Maple, Birch, Birch, Poplar, Cherry, Pine, Pine];

    static Template Prop(string name, PropModel model) =>
        new(name, root => model.Whole.AddTo(root, model.Material).SetColour("_ObjectColour", Colour.Hex(0x5DA83E)));
}

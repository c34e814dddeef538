namespace Kestrune.Content.Buildings.Atlas;

/// <summary>The pictures of the building atlas, each one side of a cell.</summary>
public enum Face
{
    /// <summary>A blank ground-floor wall. The rest of its row repeats it under graffiti, which the shader moves on to.</summary>
    Plinth,

    Brick = BuildingAtlas.Columns, BrickWindow, BrickGround, BrickDoor, BrickParapet,
    Render, BalconyWindow, BalconyGround, BalconyDoor, RenderParapet,
    Cladding, CurtainWall, Lobby, LobbyDoor, CladdingParapet,
    Stone, StoneWindow, StoneGround, StoneDoor, StoneParapet,
    Panels, RibbonWindow, PanelParapet,
    ShopUpper, ShopFront, ShopDoor,
    Corrugated, Clerestory, WarehouseGround, RollerDoor,
    Boards, HouseWindow, HouseDoor,
    DeckBarrier,

    Felt, RoofTiles, RoofSheets, ParkingBay,
    Floorboards, Concrete, Wallpaper, Rubble,
    Awning, Railing, Louvres, Fan, SolarCells, Skylight, Metal, Dark, CarPaint,
}

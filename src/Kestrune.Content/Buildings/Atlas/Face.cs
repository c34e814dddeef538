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
    ShopUpper, ShopDoor,
    Corrugated, Clerestory, WarehouseGround, RollerDoor,
    Boards, HouseWindow, HouseDoor,
    DeckBarrier,

    Felt, RoofTiles, RoofSheets, ParkingBay,
    Floorboards, Concrete, Wallpaper, Rubble,
    Awning, Railing, Louvres, Fan, SolarCells, Skylight, Metal, Dark, CarPaint,

    /// <summary>The first of a run of shop fronts at the end of the atlas, of which the shader picks one for each cell.</summary>
    ShopFront = BuildingAtlas.Columns * BuildingAtlas.Rows - BuildingAtlas.Variants,
}

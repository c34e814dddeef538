/*
 * Checks the drawn ground atlas and the city plans against each other, without running a game. The
 * first two tests sample pixels through PixelAt, which turns a point on a tile into a place in the
 * atlas; the third compares building footprints with each other and with props and trees.
 */
using Kestrune.Content.Cities;
using Kestrune.Content.Cities.Planning;
using Kestrune.Content.Ground;
using Kestrune.Content.Roads;
using Kestrune.World.Terrain.Tiles;

namespace Kestrune.Tests.Content;

public sealed class GroundContentTests
{
    [Fact]
    public void Every_cell_that_a_tile_table_names_is_painted()
    {
        var cells =
            from kind in GroundTemplates.Kinds.Skip(1)
            from index in Enumerable.Range(0, kind switch { RoadTileExtended => 42, QuarterTile => 4, _ => 16 })
            from variant in Enumerable.Range(0, Math.Min(kind.LastVariant, 9) + 1)
            select kind.GetPicture(index, variant).UvCoords;
        // Samples both diagonals of a tile from -19 to 18.9 in steps of 0.1. One point that is not
        // transparent is enough for a cell to count as painted.
        var diagonal = Enumerable.Range(-190, 380).SelectMany(step => (Vector2[])[new(step / 10f, step / 10f), new(step / 10f, -step / 10f)]);
        Assert.All(cells.Distinct(), cell => Assert.Contains(diagonal, point => PixelAt(cell, point).A > 0f));
    }

    [Fact]
    public void Every_road_of_every_city_meets_the_next_tile_with_the_same_kerbs_and_lines()
    {
        foreach (var map in CityCatalogue.All.Select(city => city.Site.Map))
        {
            foreach (var tile in CityMap.Tiles.Where(tile => map[tile].Road is not null))
            {
                // Skips neighbours without a road, and those that hold the same tile as this one,
                // where there is no seam.
                foreach (var side in TerrainType.Sides.Where(side => map[tile + side] is { Road: not null } next && next != map[tile]))
                {
                    for (var across = -19.6f; across < 20f; across += 0.31f)
                    {
                        // Swapping the side's coordinates gives the direction along the shared
                        // edge. The two samples lie 0.12 to either side of it, one in each tile's
                        // picture.
                        var seam = map[tile].Centre + (Vector2)side * RoadPiece.HalfTile + new Vector2(side.Y, side.X) * across;
                        var difference = Seen(map[tile], seam - (Vector2)side * 0.12f) - Seen(map[tile + side], seam + (Vector2)side * 0.12f);
                        Assert.True(difference.Length() < 0.5f, $"The road breaks at {seam}.");
                    }
                }
            }
        }

        static Vector4 Seen(MapTile tile, Vector2 point) => PixelAt(tile.Record.uvCoords, tile.ToPicture(point));
    }

    [Fact]
    public void No_building_overlaps_another_or_has_a_prop_or_tree_inside_it()
    {
        foreach (var site in CityCatalogue.All.Select(city => city.Site))
        {
            var standing = site.Props.Select(prop => prop.Position.XZ).Concat(site.Trees.Select(tree => tree.Position.XZ)).ToList();
            foreach (var footprint in site.Buildings.Select(building => building.Footprint))
            {
                // A footprint overlaps itself, so the single match is the building being checked.
                Assert.Single(site.Buildings, other => other.Footprint.Overlaps(footprint));
                Assert.DoesNotContain(standing, footprint.Grown(0.4f).Contains);
            }
        }
    }

    static Colour PixelAt(Vector2 cell, Vector2 point)
    {
        // Points are measured from the tile's middle, so (0, 0) lands in the middle of the cell.
        // The width scales both axes, which needs a square atlas.
        var pixel = (cell + (point / CityMap.TileSize + new Vector2(0.5f)) / TilePicture.AtlasCells) * GroundAtlas.Texture.Width;
        return GroundAtlas.Texture[(int)pixel.X, (int)pixel.Y];
    }
}

/*
 * Turns the slabs of one block into the meshes for its intact and its broken states. Each slab
 * goes in once as plain front and back faces, and again as triangles from its centre to each edge,
 * sorted by the neighbour that the edge touches. Each such piece has a full and a torn version.
 * Create a shape, add slabs and trim, then call Bake last, since it copies what has been collected
 * so far.
 */
using Kestrune.Content.Buildings.Atlas;
using Kestrune.World.Buildings.Blocks;

namespace Kestrune.Content.Buildings.Shapes;

/// <summary>Bakes slabs into a block's meshes: whole, and as wedges that each end in a straight or a torn edge.</summary>
/// <param name="slots">The direction of each face piece.</param>
/// <param name="seed">Picks the tears.</param>
sealed class BlockShape(Vector3Int[] slots, int seed)
{
    const int TearPoints = 5;
    const float DeepGloom = 0.4f, OpenGloom = 0.1f;

    /// <summary>
    /// Faces seen from outdoors go to whole, the others to inside.
    /// </summary>
    readonly CacheBuilder whole = new(), inside = new();
    /// <summary>
    /// Indexes here and in damaged match those of slots.
    /// </summary>
    readonly CacheBuilder[] full = Array.ConvertAll(slots, _ => new CacheBuilder());
    readonly CacheBuilder[] damaged = Array.ConvertAll(slots, _ => new CacheBuilder());
    /// <summary>
    /// Each tear draws from this one stream, so adding or reordering slabs changes the tears of
    /// those that follow.
    /// </summary>
    readonly RandomStream random = new(seed);

    public void Add(Slab slab)
    {
        // Without a Facing, the front looks against the depth: a floor of depth (0, −0.1, 0) faces
        // up.
        var facing = slab.Facing ?? -slab.Depth;
        var back = Array.ConvertAll(slab.Corners, corner => corner + slab.Depth);
        (slab.FrontOutdoors ? whole : inside).Face(slab.Front.InGloom(DeepGloom), facing, slab.Corners);
        (slab.BackOutdoors ? whole : inside).Face(slab.Back.InGloom(DeepGloom), -facing, back);

        var centre = slab.Corners.Aggregate(Vector3.Add) / slab.Corners.Length;
        for (var i = 0; i < slab.Corners.Length; i++)
        {
            var (from, to) = (slab.Corners[i], slab.Corners[(i + 1) % slab.Corners.Length]);
            var piece = PieceBeyond((from + to) / 2f, (from + to) / 2f - centre);
            // An edge that touches no neighbour, such as a parapet's top, has nothing to be torn
            // from. Its wedge goes untorn into both versions of piece 0, so it shows whichever is
            // drawn.
            AddWedge(full[Math.Max(piece, 0)], slab, [centre, from, to]);
            if (piece < 0)
                AddWedge(damaged[0], slab, [centre, from, to]);
            else
                AddTornWedge(damaged[piece], slab, centre, from, to);
        }
    }

    /// <summary>Something on the outside that stays for as long as the block does.</summary>
    public void AddTrim(Action<CacheBuilder> build)
    {
        build(whole);
        AddWhenOpened(build);
    }

    /// <summary>Something indoors, drawn only beside a breach.</summary>
    public void AddWhenOpened(Action<CacheBuilder> build)
    {
        build(full[0]);
        build(damaged[0]);
    }

    /// <summary>Something indoors, drawn beside a breach unless the breach is on its own side.</summary>
    public void AddToPiece(int piece, Action<CacheBuilder> build) => build(full[piece]);

    public BlockCacheMix Bake() => new()
    {
        defaultBlock = whole.ToCache(),
        inside = inside.ToCache(),
        fullTris = Array.ConvertAll(full, piece => piece.ToCache()),
        damagedTris = Array.ConvertAll(damaged, piece => piece.ToCache()),
    };

    static void AddWedge(CacheBuilder piece, Slab slab, Vector3[] fan)
    {
        var facing = slab.Facing ?? -slab.Depth;
        piece.Face(slab.Front.InGloom(slab.FrontOutdoors ? 0f : OpenGloom), facing, fan);
        piece.Face(slab.Back.InGloom(slab.BackOutdoors ? 0f : OpenGloom), -facing, Array.ConvertAll(fan, point => point + slab.Depth));
    }

    /// <summary>The piece whose neighbour an edge touches, or −1.</summary>
    int PieceBeyond(Vector3 edgeMiddle, Vector3 outwards) => Array.FindIndex(
        slots, slot => Vector3.Dot(edgeMiddle, slot) > 0.49f && Vector3.Dot(outwards.Normalised, slot) > 0.3f);

    void AddTornWedge(CacheBuilder piece, Slab slab, Vector3 centre, Vector3 from, Vector3 to)
    {
        var tear = new Vector3[TearPoints];
        for (var i = 0; i < TearPoints; i++)
        {
            var end = i is 0 or TearPoints - 1;
            // A shift of at most 0.35 of a step keeps the points in order: point 1 falls between
            // 0.1625 and 0.3375, point 2 from 0.4125.
            var along = (i + (end ? 0f : random.Range(-0.35f, 0.35f))) / (TearPoints - 1);
            // Odd points bite deep and even ones shallowly, for a jagged line. The ends stay put
            // so that the tear meets the wedges beside it.
            var bite = end ? 0f : i % 2 == 1 ? random.Range(0.35f, 0.7f) : random.Range(0f, 0.25f);
            tear[i] = Vector3.Blend(Vector3.Blend(from, to, along), centre, bite);
        }

        // The centre must come first, because Face fans from its first point and the torn outline
        // is not convex.
        AddWedge(piece, slab, [centre, .. tear]);
        for (var i = 0; i + 1 < TearPoints; i++)
        {
            var (a, b) = (tear[i], tear[i + 1]);
            // The cross product may point either way, so its sign is set to face the rubble away
            // from the centre.
            var across = Vector3.Cross(b - a, slab.Depth);
            piece.Face(Face.Rubble, across * Scalar.Sign(Vector3.Dot(across, a - centre)), a, b, b + slab.Depth, a + slab.Depth);
        }
    }
}

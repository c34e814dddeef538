/*
 * Holds the clip lists and answers each request through Draw with one clip or null. GetMaterial
 * first maps an object type and strength to a list: fences share the metal object clips and
 * fountains the stone ones, while walls and barrels sound the same at either strength.
 * AudioController looks the library up in its OnCreate and publishes it as the static
 * audioLibrary.
 */
using static Kestrune.Weapons.Environment.ObjectProperties;

namespace Kestrune.Core.Audio;

/// <summary>The clips for impacts and breakage, each drawn at random from its variants; an empty list gives null.</summary>
public sealed class EnvironmentAudioLibrary : Component
{
    /// <summary>
    /// The two glass lists also serve GetMaterial as the light and heavy impacts of glass objects,
    /// and wallBreakLarge serves it for walls, so a change here alters those impacts too.
    /// </summary>
    public AudioClip[] wallBreakLarge = [], glassBreakSmall = [], glassBreakLarge = [];
    public AudioClip[] carHorns = [], carImpactLight = [], carImpactHeavy = [], carExplode = [];
    public AudioClip[] metalPoleLight = [], metalPoleHeavy = [], metalObjectLight = [], metalObjectHeavy = [], metalBarrel = [];
    public AudioClip[] woodenObjectLight = [], woodenObjectHeavy = [], stoneObjectLight = [], stoneObjectHeavy = [];
    public AudioClip[] plasticObjectLight = [], plasticObjectHeavy = [];
    public AudioClip[] treeLight = [], treeHeavy = [], treeTrunkLight = [], treeTrunkHeavy = [];
    public AudioClip[] fireLoop = [];

    public AudioClip? GetWallBreakLarge() => Draw(wallBreakLarge);

    public AudioClip? GetGlassBreakSmall() => Draw(glassBreakSmall);

    public AudioClip? GetGlassBreakLarge() => Draw(glassBreakLarge);

    public AudioClip? GetCarHorn() => Draw(carHorns);

    public AudioClip? GetCarExplode() => Draw(carExplode);

    public AudioClip? GetFireLoop() => Draw(fireLoop);

    public AudioClip? GetCarImpact(bool heavy) => Draw(heavy ? carImpactHeavy : carImpactLight);

    /// <summary>Null for vehicles, which play their own impacts.</summary>
    public AudioClip? GetMaterial(ObjectType type, bool heavy) => Draw(type switch
    {
        ObjectType.MetalPole => heavy ? metalPoleHeavy : metalPoleLight,
        ObjectType.MetalObject or ObjectType.Fence => heavy ? metalObjectHeavy : metalObjectLight,
        ObjectType.WoodenObject => heavy ? woodenObjectHeavy : woodenObjectLight,
        ObjectType.StoneObject or ObjectType.Fountain => heavy ? stoneObjectHeavy : stoneObjectLight,
        ObjectType.PlasticObject => heavy ? plasticObjectHeavy : plasticObjectLight,
        ObjectType.GlassObject => heavy ? glassBreakLarge : glassBreakSmall,
        ObjectType.Tree => heavy ? treeHeavy : treeLight,
        ObjectType.TreeTrunk => heavy ? treeTrunkHeavy : treeTrunkLight,
        ObjectType.Wall => wallBreakLarge,
        ObjectType.Barrel => metalBarrel,
        _ => [],
    });

    /// <summary>
    /// Null can be passed straight on: AudioController's PlaySound3D and capture methods return
    /// null for a null clip before they take a source.
    /// </summary>
    static AudioClip? Draw(AudioClip[] clips) => clips.Length > 0 ? Rng.Pick(clips) : null;
}

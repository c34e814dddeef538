/*
 * Defines the game's clips as static fields, each pairing a length, a peak and a recipe through
 * the helpers of Clips or, for songs, through Performed. The initialisers run from top to bottom,
 * and All stands after the clips it lists. Many recipes read the length of the wave they get, so
 * changing a length here can change pitch, density and timing too. Clips that share a recipe
 * change together when it does.
 */
using System.Runtime.CompilerServices;
using Kestrune.Content.Audio.Music;
using Kestrune.Content.Audio.Recipes;
using Kestrune.Content.Audio.Synthesis;
using static Kestrune.Content.Audio.Synthesis.Clips;

namespace Kestrune.Content.Audio;

/// <summary>Every sound of the game: its length in seconds, its peak level and its recipe. They are made ahead in this order.</summary>
public static class Sounds
{
    // The interface.
    public static readonly AudioClip Button = Once(0.14f, 0.4f, w => Chimes.Click(w, 880f));
    public static readonly AudioClip ButtonTick = Once(0.1f, 0.25f, w => Chimes.Click(w, 1480f));
    public static readonly AudioClip ButtonFailed = Once(0.35f, 0.35f, w => Chimes.Refusal(w, "D3 A2"));
    public static readonly AudioClip PlaceObject = Once(0.6f, 0.5f, Chimes.Place);
    public static readonly AudioClip PlaceFailed = Once(0.45f, 0.4f, w => Chimes.Refusal(w, "F3 D3 G#2"));
    /// <summary>
    /// The last bell starts at 0.36 + 5 * 0.07 = 0.71 s; the other two seconds are for the notes
    /// and the reverb to die away.
    /// </summary>
    public static readonly AudioClip Achievement = Once(2.8f, 0.7f, Chimes.Fanfare);
    public static readonly AudioClip SecretAchievement = Once(3.4f, 0.6f, Chimes.Secret);
    public static readonly AudioClip ItemUnlocked = Once(1.6f, 0.5f, Chimes.Unlock);

    // Music and ambience.
    public static readonly AudioClip MenuMusic = Performed(Songs.Menu, 0.45f);
    public static readonly AudioClip CityMusic = Performed(Songs.City, 0.27f);
    /// <summary>
    /// At 23 s against Wind's 17 s, two loops started together line up again only after 391 s,
    /// which hides the repetition in the city.
    /// </summary>
    public static readonly AudioClip CityAmbience = Surround(23f, 0.1f, Ambience.City);
    public static readonly AudioClip Wind = Surround(17f, 0.07f, Ambience.Wind);
    public static readonly AudioClip RainLight = Surround(6f, 0.2f, w => Ambience.Rain(w, 0.1f));
    public static readonly AudioClip RainMedium = Surround(6f, 0.22f, w => Ambience.Rain(w, 0.5f));
    public static readonly AudioClip RainHeavy = Surround(6f, 0.29f, w => Ambience.Rain(w, 1f));

    // Explosives.
    public static readonly AudioClip BlastSmall = Once(1.6f, 0.75f, Blasts.Plain);
    public static readonly AudioClip BlastMedium = Once(2.8f, 0.85f, Blasts.Plain);
    /// <summary>
    /// Crater also makes MineBlast, MissileImpact and MeteorImpact, from 2.4 to 5.5 s, so an edit
    /// to it has to be checked at each length.
    /// </summary>
    public static readonly AudioClip BlastLarge = Once(4.5f, 0.92f, Blasts.Crater);
    public static readonly AudioClip BarrelBlast = Once(3f, 0.88f, Blasts.Fuel);
    public static readonly AudioClip MineArm = Once(0.7f, 0.55f, w => Guns.Arm(w, 1760f, 1760f));
    public static readonly AudioClip MineBlast = Once(2.4f, 0.88f, Blasts.Crater);
    public static readonly AudioClip ChargeArm = Once(0.8f, 0.55f, w => Guns.Arm(w, 1480f, 1760f, 2349f));
    public static readonly AudioClip ChargeBlast = Once(3.4f, 0.92f, Blasts.Plain);
    public static readonly AudioClip PresentPop = Once(1.4f, 0.8f, Blasts.Pop);
    public static readonly AudioClip MissileLaunch = Once(2.4f, 0.75f, Guns.Rocket);
    public static readonly AudioClip MissileImpact = Once(3.6f, 0.9f, Blasts.Crater);
    public static readonly AudioClip NuclearFall = Once(3.5f, 0.65f, Guns.Falling);
    public static readonly AudioClip NuclearBlast = Once(12f, 0.95f, Blasts.Nuclear);
    public static readonly AudioClip PulseBlast = Once(3f, 0.85f, Blasts.Pulse);
    public static readonly AudioClip ShockBlast = Once(2.6f, 0.88f, Blasts.Shock);
    /// <summary>
    /// The whine climbs six-fold over the clip, from 42 to 252 Hz in 5 s; BeamCharge goes from 130
    /// to 780 Hz in 2 s.
    /// </summary>
    public static readonly AudioClip GravityBombCharge = Once(5f, 0.8f, w => Guns.Charge(w, 42f));
    public static readonly AudioClip GravityBombBlast = Once(4.5f, 0.92f, Blasts.Implosion);

    // Disasters.
    public static readonly AudioClip MeteorFall = Once(3f, 0.85f, Calamities.MeteorFall);
    public static readonly AudioClip MeteorImpact = Once(5.5f, 0.95f, Blasts.Crater);
    public static readonly AudioClip[] Thunder = Takes(4, 5.5f, 0.92f, Calamities.Thunder);
    public static readonly AudioClip Earthquake = Once(10f, 0.92f, Calamities.Earthquake);
    public static readonly AudioClip TornadoLoop = Loop(8f, 0.85f, Calamities.Tornado);
    public static readonly AudioClip VolcanoRise = Once(8f, 0.92f, Calamities.VolcanoRise);
    public static readonly AudioClip VolcanoBurst = Once(6.5f, 0.95f, Calamities.Eruption);
    public static readonly AudioClip LavaShot = Once(1.8f, 0.85f, Calamities.LavaShot);
    public static readonly AudioClip BlackHole = Once(12f, 0.7f, Calamities.BlackHole);
    public static readonly AudioClip LaserLoop = Loop(3f, 0.5f, Guns.Beam);

    // The gunship.
    public static readonly AudioClip GunshipLoop = Loop(4f, 0.22f, w => Motors.Turbine(w, 900f).Add(Motors.Piston(w.Blank(), 68f, 4, 90f, 0.2f), 1f));
    /// <summary>
    /// The five clips made by Shot differ only in length and peak: 0.45 s gives a thump near 116
    /// Hz, 1 s gives 78 Hz and 2.2 s about 53 Hz. To retune one gun, change its length, since the
    /// recipe is shared.
    /// </summary>
    public static readonly AudioClip GunshipShotSmall = Once(0.45f, 0.5f, Guns.Shot);
    public static readonly AudioClip GunshipShotMedium = Once(1f, 0.65f, Guns.Shot);
    public static readonly AudioClip GunshipShotLarge = Once(2.2f, 0.8f, Guns.Shot);
    public static readonly AudioClip GunshipReload = Once(1.5f, 0.6f, Guns.Reload);

    // Vehicle weapons.
    public static readonly AudioClip TankShot = Once(2f, 0.88f, Guns.Shot);
    /// <summary>
    /// Reload places its clanks by length, at 0, 0.46 and 0.64 s here against 0, 0.63 and 0.87 s
    /// for the gunship.
    /// </summary>
    public static readonly AudioClip TankReload = Once(1.1f, 0.55f, Guns.Reload);
    public static readonly AudioClip TurretLoop = Loop(2f, 0.2f, Motors.Servo);
    public static readonly AudioClip MachineGunShot = Once(0.35f, 0.5f, Guns.Shot);
    public static readonly AudioClip BulletImpact = Once(0.45f, 0.7f, Guns.Ricochet);
    public static readonly AudioClip RocketShot = Once(1.3f, 0.7f, Guns.Rocket);
    public static readonly AudioClip BeamCharge = Once(2f, 0.4f, w => Guns.Charge(w, 130f));
    public static readonly AudioClip BeamShotSmall = Once(0.8f, 0.6f, Guns.Bolt);
    public static readonly AudioClip BeamShotLarge = Once(1.9f, 0.8f, Guns.Bolt);
    public static readonly AudioClip TractorBeamLoop = Loop(2f, 0.45f, Motors.TractorBeam);

    // Breakage.
    public static readonly AudioClip[] WallBreak = Takes(5, 1.8f, 0.7f, Impacts.Collapse);
    public static readonly AudioClip Collapse = Once(5f, 0.88f, Impacts.Collapse);
    public static readonly AudioClip[] GlassSmall = Takes(4, 0.7f, 0.45f, w => Impacts.Glass(w, 0f));
    public static readonly AudioClip[] GlassLarge = Takes(3, 1.7f, 0.6f, w => Impacts.Glass(w, 1f));
    public static readonly AudioClip[] PoleLight = Takes(3, 0.8f, 0.4f, w => Impacts.Pole(w, 0f));
    public static readonly AudioClip[] PoleHeavy = Takes(3, 1.5f, 0.65f, w => Impacts.Pole(w, 1f));
    public static readonly AudioClip[] MetalLight = Takes(3, 0.5f, 0.45f, w => Impacts.Metal(w, 0f));
    public static readonly AudioClip[] MetalHeavy = Takes(3, 1f, 0.7f, w => Impacts.Metal(w, 1f));
    public static readonly AudioClip[] BarrelKnock = Takes(3, 0.9f, 0.6f, Impacts.Barrel);
    public static readonly AudioClip[] WoodLight = Takes(3, 0.3f, 0.45f, w => Impacts.Wood(w, 0f));
    public static readonly AudioClip[] WoodHeavy = Takes(3, 0.9f, 0.7f, w => Impacts.Wood(w, 1f));
    public static readonly AudioClip[] StoneLight = Takes(3, 0.4f, 0.45f, w => Impacts.Stone(w, 0f));
    public static readonly AudioClip[] StoneHeavy = Takes(4, 1.1f, 0.7f, w => Impacts.Stone(w, 1f));
    /// <summary>
    /// Two bounces, at 0 and about 0.09 s; PlasticHeavy has five.
    /// </summary>
    public static readonly AudioClip[] PlasticLight = Takes(3, 0.35f, 0.4f, w => Impacts.Plastic(w, 0f));
    public static readonly AudioClip[] PlasticHeavy = Takes(3, 0.7f, 0.6f, w => Impacts.Plastic(w, 1f));
    public static readonly AudioClip[] TreeLight = Takes(3, 0.7f, 0.4f, w => Impacts.Leaves(w, 0f));
    public static readonly AudioClip[] TreeHeavy = Takes(3, 1.4f, 0.65f, w => Impacts.Leaves(w, 1f));
    public static readonly AudioClip[] TrunkLight = Takes(3, 0.35f, 0.45f, w => Impacts.Trunk(w, 0f));
    public static readonly AudioClip[] TrunkHeavy = Takes(3, 1f, 0.7f, w => Impacts.Trunk(w, 1f));
    public static readonly AudioClip Sparks = Once(0.8f, 0.45f, Impacts.Sparks);
    public static readonly AudioClip WaterBurst = Once(3f, 0.6f, Ambience.Gush);
    public static readonly AudioClip WaterLoop = Loop(4f, 0.3f, Ambience.Water);
    public static readonly AudioClip[] FireLoops = Loops(3, 5f, 0.4f, Ambience.Fire);

    // Traffic.
    public static readonly AudioClip[] CarImpactLight = Takes(4, 0.5f, 0.5f, w => Impacts.Car(w, 0f));
    public static readonly AudioClip[] CarImpactHeavy = Takes(4, 1.3f, 0.75f, w => Impacts.Car(w, 1f));
    public static readonly AudioClip[] CarBlast = Takes(3, 2.8f, 0.88f, Blasts.Car);
    /// <summary>
    /// The pitch is drawn inside the lambda, so it is drawn anew each time the recipe runs and the
    /// five horns can differ; drawn outside, they would share one.
    /// </summary>
    public static readonly AudioClip[] CarHorns = Loops(5, 1f, 0.55f, w => Signals.Horn(w, w.Between(290f, 470f)));
    public static readonly AudioClip SkidLoop = Loop(3f, 0.4f, Motors.Skid);
    /// <summary>
    /// The first 6 s hold two wails of 3 s and the last 2 s hold seven yelps; both parts are at 650
    /// Hz where they meet, so the pitch does not jump.
    /// </summary>
    public static readonly AudioClip PoliceSiren = Loop(8f, 0.21f, Signals.Police);
    /// <summary>
    /// Two full swings between 710 and 950 Hz, 1.2 s each. They are tied to the length, so a
    /// shorter clip quickens them instead of cutting one off.
    /// </summary>
    public static readonly AudioClip AmbulanceSiren = Loop(2.4f, 0.22f, Signals.Ambulance);
    /// <summary>
    /// The siren peaks at 1000 Hz about 1.9 s in and the horns blow at 3.72 and 4.44 s, all of them
    /// fractions of the length.
    /// </summary>
    public static readonly AudioClip FireEngineSiren = Loop(6f, 0.4f, Signals.FireEngine);

    // Engines: an idle loop that rises with the revolutions, and a drive loop that fades in with speed.
    public static readonly AudioClip CarIdle = Loop(3f, 0.28f, w => Motors.Piston(w, 44f, 4, 135f, 0.15f));
    public static readonly AudioClip CarDrive = Loop(3f, 0.2f, w => Motors.Road(w, 750f, 310f));
    public static readonly AudioClip SportsIdle = Loop(3f, 0.34f, w => Motors.Piston(w, 72f, 8, 150f, 0.8f));
    public static readonly AudioClip SportsDrive = Loop(3f, 0.22f, w => Motors.Road(w, 950f, 620f));
    /// <summary>
    /// 34 firings a second over 3 s make 102, which four cylinders do not divide, so Piston moves
    /// the count to a multiple of four and the rate shifts slightly.
    /// </summary>
    public static readonly AudioClip VanIdle = Loop(3f, 0.3f, w => Motors.Piston(w, 34f, 4, 110f, 0.25f, knock: 0.5f));
    public static readonly AudioClip VanDrive = Loop(3f, 0.22f, w => Motors.Road(w, 600f, 240f));
    public static readonly AudioClip LorryIdle = Loop(3f, 0.38f, w => Motors.Piston(w, 30f, 6, 78f, 0.35f, knock: 0.8f));
    public static readonly AudioClip LorryDrive = Loop(3f, 0.28f, w => Motors.Road(w, 430f, 480f));
    public static readonly AudioClip BikeIdle = Loop(3f, 0.34f, w => Motors.Piston(w, 38f, 2, 215f, 1f));
    public static readonly AudioClip BikeDrive = Loop(3f, 0.17f, w => Motors.Road(w, 1200f, 760f));
    public static readonly AudioClip TankIdle = Loop(3f, 0.42f, w => Motors.Piston(w, 48f, 12, 66f, 0.6f, knock: 0.6f));
    public static readonly AudioClip TankDrive = Loop(3f, 0.36f, w => Motors.Tracks(w, 12));
    public static readonly AudioClip BulldozerIdle = Loop(3f, 0.42f, w => Motors.Piston(w, 21f, 3, 84f, 0.55f, knock: 1f));
    public static readonly AudioClip BulldozerDrive = Loop(3f, 0.34f, w => Motors.Tracks(w, 8));
    public static readonly AudioClip SmokingIdle = Loop(4f, 0.42f, Motors.Failing);
    public static readonly AudioClip HoverIdle = Loop(4f, 0.34f, Motors.Hover);
    public static readonly AudioClip HoverDrive = Loop(3f, 0.32f, w => Motors.Turbine(w, 2300f));
    public static readonly AudioClip SaucerIdle = Loop(4f, 0.36f, Motors.Saucer);
    public static readonly AudioClip SaucerDrive = Loop(3f, 0.14f, w => Motors.Turbine(w, 1100f).Throb(6f, 0.5f));
    public static readonly AudioClip RotorLoop = Loop(3f, 0.55f, w => Motors.Rotor(w, 13, slap: 0.7f));
    /// <summary>
    /// A slap of 1.2 starts each beat's filter at 3120 Hz against 1820 Hz for RotorLoop, and 18
    /// beats a second make 54 in the clip.
    /// </summary>
    public static readonly AudioClip AttackRotorLoop = Loop(3f, 0.6f, w => Motors.Rotor(w, 18, slap: 1.2f));
    public static readonly AudioClip TurbineLoop = Loop(3f, 0.14f, w => Motors.Turbine(w, 3600f));
    public static readonly AudioClip RotorStrikeLoop = Loop(2f, 0.4f, Motors.Grind);
    /// <summary>
    /// The number of beeps is fixed at four, so in 1 s each 0.17 s beep has a quarter second; a
    /// longer clip would widen the gaps.
    /// </summary>
    public static readonly AudioClip CockpitAlarmLoop = Loop(1f, 0.15f, Signals.CockpitAlarm);

    /// <summary>Every clip above, and whether it is made to loop.</summary>
    public static readonly IReadOnlyList<(AudioClip Clip, bool Loops)> All = Made;

    /// <summary>
    /// CallerMemberName gives the field being initialised, such as MenuMusic. It is passed on by
    /// hand, because a caller name taken one call further down would be Performed for both songs.
    /// The song sets the length, and one Performance plays into both channels.
    /// </summary>
    static AudioClip Performed(Song song, float peak, [CallerMemberName] string name = "") =>
        StereoLoop(song.Length, peak, (left, right) => new Performance(song, left, right).Play(), name);
}

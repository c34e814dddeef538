using Kestrune.Content.Cities.Planning;
using Kestrune.Content.Weapons.Explosives;
using Kestrune.Traffic.AI;
using Kestrune.Traffic.AI.Controllers;
using Kestrune.Traffic.Disasters;
using Kestrune.Traffic.Spawning;
using Kestrune.Vehicles;
using Kestrune.Vehicles.Parts;
using Kestrune.Weapons;
using Kestrune.Weapons.Damage;

namespace Kestrune.Lab.Scenarios.Traffic;

/// <summary>Strikes the city south and north of its towers, and watches who comes.</summary>
public sealed class EmergencyScenario : Scenario
{
    static readonly Vector3 Plaza = new(-60f, 0f, -60f), BeyondTowers = new(45f, 0f, 165f);

    public override string Summary => "Sirens, extra vehicles and a helicopter answer two impacts, and a pulse silences a siren";

    static List<EmergencyCarStateController> Crews => [.. StateControllerBase.Instances.OfType<EmergencyCarStateController>()];

    static List<HelicopterStateController> Pilots => [.. StateControllerBase.Instances.OfType<HelicopterStateController>()];

    /// <summary>Where the helicopter was first seen, in the frame that it came in; it is called at the first impact.</summary>
    Vector3? entry;

    public override void Play(LabDriver game)
    {
        game.EnterBuiltCity();
        game.Check(Crews.Count > 1 && !Crews.Exists(IsSounding), "emergency vehicles patrol in silence");
        var first = Dispatch(game, Plaza);
        game.View(first.Transform.Position + first.Vehicle.Body.Velocity, zoom: 16f, yaw: first.Transform.EulerAngles.Y + 160f, pitch: 30f);
        game.Shot("siren");
        Dispatch(game, BeyondTowers);
        game.Measure(() => Tour(game));
        CountReinforcements(game);
        game.CheckBetween(Pilots.Count, 1, 1, "helicopters in the end");
        Silence(game);
    }

    static bool IsSounding(EmergencyCarStateController crew) =>
        crew.SceneObject.GetAllInChildren<AudioSource>().Exists(source => source.IsPlaying && source.Clip == crew._emergencySirenAudioClip);

    static bool IsFlashing(EmergencyCarStateController crew) => crew.Vehicle._meshRenderer.GetFloat(VehicleValues.LightIntensity) == 1f;

    static void Use(LabDriver game, WeaponSpawner weapon, Vector3 point)
    {
        game.ChooseWeapon(weapon);
        game.Click(game.OnScreen(point));
    }

    EmergencyCarStateController Dispatch(LabDriver game, Vector3 point)
    {
        var (free, circles) = (Crews.FindAll(crew => crew.DisasterLocation is null), DisasterLocations.Count());
        game.View(point, zoom: 90f, pitch: 80f);
        Use(game, ExplosiveWeapons.Rocket, point);
        game.RunUntil(() => NoteEntry() && DisasterLocations.Count() > circles);
        DisasterLocations.Get(circles, out var circle);
        var nearest = free.MinBy(crew => Vector3.Distance(crew.Transform.Position, circle.position))!;
        game.Check(free.FindAll(crew => crew.DisasterLocation is not null).SequenceEqual([nearest]), "only the nearest free vehicle is called");
        game.CheckBetween(game.RunUntil(() => NoteEntry() && IsSounding(nearest)), 1.5, 4.5, "seconds until its siren");
        game.Check(IsFlashing(nearest), "its lights flash");
        return nearest;
    }

    /// <summary>There and back twice, by when it has sunk from the height at which it came in to below the tallest roofs.</summary>
    void Tour(LabDriver game)
    {
        game.RunUntil(() => NoteEntry() && Pilots.Count > 0, seconds: 5f);
        var pilot = Pilots.Single();
        var (came, climbs) = (entry!.Value, 0);

        // Road ends lie on the border tiles, half the map from the centre; it is seen within a frame or two of coming in.
        const float Edge = CityMap.Size / 2f;
        game.CheckBetween(MathF.Max(MathF.Abs(came.X), MathF.Abs(came.Z)), Edge - CityMap.TileSize, Edge, "the helicopter comes in from the edge");
        for (var visit = 0; visit < 6; visit++)
        {
            DisasterLocations.Get(visit % 2, out var circle);
            game.RunUntil(() => Watch() && Vector2.Distance(pilot.Transform.Position.XZ, circle.position.XZ) < 25f, seconds: 90f);
            var (turned, farthest, heading) = (0f, 0f, pilot.Transform.EulerAngles.Y);
            var stay = game.RunUntil(() =>
            {
                turned += MathF.Abs(Scalar.DeltaAngle(heading, heading = pilot.Transform.EulerAngles.Y));
                farthest = MathF.Max(farthest, Vector2.Distance(pilot.Transform.Position.XZ, circle.position.XZ));
                return Watch() && pilot.WayPoint != circle.position;
            }, seconds: 60f);
            game.CheckBetween(stay, 7.9, 30, $"visit {visit}: seconds before it moves on");
            game.CheckBetween(turned, 150, 1080, $"visit {visit}: degrees circled");
            game.CheckBetween(farthest, 10, 35, $"visit {visit}: widest of its circle");
            if (visit == 2)
                Photograph(game, pilot);
        }

        game.Check(climbs > 0, "it met towers");
        game.Check(pilot.Vehicle.currentHP == pilot.Vehicle.HP
            && pilot.SceneObject.GetAllInChildren<HelicopterRotor>().TrueForAll(rotor => rotor.currentHealth == rotor._maxHealth), "and touched none");

        bool Watch()
        {
            climbs += pilot.CollisionAvoidanceTriggered ? 1 : 0;
            return pilot.Exists();
        }
    }

    bool NoteEntry()
    {
        entry ??= Pilots.Count > 0 ? Pilots[0].Transform.Position : null;
        return true;
    }

    static void Photograph(LabDriver game, HelicopterStateController pilot)
    {
        CameraControl.Instance!.Enabled = false;
        Camera.Main!.Transform.Position = pilot.Transform.Position + new Vector3(-13f, 9f, -15f);
        Camera.Main.Transform.LookAt(pilot.Transform.Position);
        game.Shot("helicopter");
        CameraControl.Instance.Enabled = true;
    }

    static float FromCentre(EmergencyCarStateController crew) => MathF.Max(MathF.Abs(crew.Transform.Position.X), MathF.Abs(crew.Transform.Position.Z));

    /// <summary>About one draw of the edge spawner in eight, every three to five seconds, brings an emergency vehicle; five minutes
    /// make some seventy draws, so that a city that never gets one past its usual number would fail.</summary>
    static void CountReinforcements(LabDriver game)
    {
        var rows = Content.Traffic.CityTraffic.Table.Where(row => row.extraOnSceneWhenDisasterStruck > 0).ToList();
        game.RunUntil(() => rows.Exists(row => UniqueTemplateTracker.GetTemplateInstanceCount(row.vehicleTemplate) > row.maxOnScene), seconds: 300f);
        game.Check(Crews.Exists(crew => crew.Vehicle.SpawnedAtEdge), "emergency vehicles beyond the usual number have come in at the edge");
    }

    void Silence(LabDriver game)
    {
        // One near the border may be on a lane that leads out, and leave the map under its pulse: the strike falls ahead of the free
        // vehicle that is farthest inside, so that it or another as far inside is called.
        var inside = Crews.FindAll(crew => crew.DisasterLocation is null).MinBy(FromCentre)!;
        var crew = Dispatch(game, inside.Transform.Position + Vector3.Normalize(inside.Transform.Forward.WithY(0f)) * 30f);
        game.CheckBetween(FromCentre(crew), 0, CityMap.Size / 2f - 2f * CityMap.TileSize, "how far from the centre the called vehicle stands, in x or z");
        game.View(crew.Transform.Position, zoom: 50f, pitch: 80f);
        Use(game, ExplosiveWeapons.Pulse, crew.Transform.Position);
        game.RunUntil(() => crew.IsEmped);
        game.Check(!IsSounding(crew) && !IsFlashing(crew), "a pulse silences the siren at once");
        game.Run(1.5f);
        game.Shot("pulse");
        var pulse = crew.Require<CanBeEmp>();
        var silence = game.RunUntil(() => IsSounding(crew) || IsFlashing(crew) || !pulse.EmpEffectOn, seconds: 60f);
        game.Check(silence > 1f && !pulse.EmpEffectOn, "siren and lights stay off for the length of the pulse");
        game.Check(IsSounding(crew) && IsFlashing(crew), "and come back with its end");
    }
}

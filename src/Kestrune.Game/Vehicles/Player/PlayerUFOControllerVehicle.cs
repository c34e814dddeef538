using Kestrune.Services.Progress;
using Kestrune.Vehicles.Engine;
using Kestrune.World.Buildings;

namespace Kestrune.Vehicles.Player;

/// <summary>Puts the player in the saucer, which blows up when it is left.</summary>
public sealed class PlayerUFOControllerVehicle : PlayerVehicleControllerVehicle, ICollisionEnter
{
    const float EncounterSpeed = 5f;

    /// <summary>Heights from which the camera starts to look down more steeply, and at which it looks down most.</summary>
    const float LowFlight = 10f, SteepestPan = 65f;

    /// <summary>How far below the usual point the camera looks at the ceiling, as a share of the usual offset.</summary>
    const float HighOffsetShare = 2f;

    public override (string Primary, string Secondary) CaptionKeys => ("HUD_FIRE", "HUD_LIFT");

    public override bool UsesSwipePad => true;

    protected override bool YInputMovement => true;

    protected override bool BlowsUpWhenLeft => true;

    UFOEngine Saucer => (UFOEngine)_vehicle.Engine;

    public void OnCollisionEnter(Collision collision)
    {
        if (collision.RelativeVelocity.Length() >= EncounterSpeed && collision.Collider.GetInParent<BuildingChunk>() is not null)
            AchievementsController.Instance?.FindAndUnlockAchievement(1, AchievementType.CloseEncounter);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        HandleUserSwipe();
    }

    protected override void HandlePrimaryWeapon()
    {
        if (InputManager.primaryShoot.IsHeld)
            Saucer.PrimePrimaryWeapon();
        if (InputManager.primaryShoot.WasReleased)
            Saucer.ShootPrimaryWeapon();
        if (InputManager.primaryCharging.IsHeld)
            Saucer.ChargeWeapon();
    }

    protected override void HandleSecondaryWeapon()
    {
        if (Saucer.FireBeamTime > 0f || _vehicle.destroyed)
            return;
        Saucer.SetActiveSecondary(InputManager.secondaryShoot.IsHeld ? 1f : 0f);
        Saucer.HandlePrimeSecondaryWeapon();
        Saucer.HandleShootSecondaryWeapon();
    }

    /// <summary>
    /// The saucer aims straight down, so as it climbs the camera looks down more steeply and at a point further below it, which keeps
    /// the point that it aims at in the picture, clear of the panels along the foot of the screen.
    /// </summary>
    protected override void UpdateCamera()
    {
        base.UpdateCamera();
        var climb = Scalar.InverseBlend(LowFlight, UFOEngine.Ceiling, Transform.Position.Y);
        CameraControl.SetPanAmount(Scalar.Blend(_cameraPan, SteepestPan, climb));
        CameraControl.SetCameraOffset(_cameraOffset * Scalar.Blend(1f, HighOffsetShare, climb) + Vector3.Up * Transform.Position.Y);
    }

    /// <summary>The swipe pad raises and lowers the saucer.</summary>
    void HandleUserSwipe() => Saucer.SetMoveY(SwipeControl.NewSpeedY);
}

namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The jeep's rifle seat: the follow camera closes in on the rifle and becomes the scope, whose aim slows as the
/// view narrows, and pulls back out when the rifle is laid down.
/// </summary>
public sealed partial class ShooterGameCamera
{
    /// <summary>The jeep whose scope this camera becomes.</summary>
    public CarMain? OurCarMain;
    /// <summary>How much the scope's narrowing slows the aim, and the aim's share of a degree of view.</summary>
    public float ZoomFilter;
    public float ZoomLength = CarMain.FullView;
    /// <summary>Height smoothing of the ranger's position in the scope.</summary>
    public float JeepSmoothingTime = 3;

    const float ZoomInLowest = -2, ZoomInHeightStep = 0.2f;
    const float ZoomInFar = 1.4f, ZoomInNear = 0.55f, ZoomInFarStep = 0.2f, ZoomInNearStep = 0.1f;
    const float ZoomOutHeight = 2, ZoomOutDistance = 7, ZoomOutHeightStep = 0.1f, ZoomOutDistanceStep = 0.2f;
    const float ScopeDistance = 0.45f;
    const float ScopeFarClip = 90;
    const float NightScopeFogEnd = 85;
    const float NightFrom = 18;

    /// <summary>The zoom into and out of the scope; true when the scope was entered this frame.</summary>
    bool JeepZooms()
    {
        if (CameraJeepZoom)
        {
            SmoothFollowJeepHeight = SmoothFollowJeepHeight > ZoomInLowest ? SmoothFollowJeepHeight - ZoomInHeightStep : 0;
            if (SmoothFollowJeepDistance > ZoomInFar) SmoothFollowJeepDistance -= ZoomInFarStep;
            else if (SmoothFollowJeepDistance > ZoomInNear) SmoothFollowJeepDistance -= ZoomInNearStep;
            else
            {
                ZoomInEnd();
                return true;
            }
        }
        if (CameraJeepZoomOut)
        {
            if (SmoothFollowJeepHeight < ZoomOutHeight) SmoothFollowJeepHeight += ZoomOutHeightStep;
            if (SmoothFollowJeepDistance < ZoomOutDistance) SmoothFollowJeepDistance += ZoomOutDistanceStep;
            if (SmoothFollowJeepHeight >= ZoomOutHeight && SmoothFollowJeepDistance >= ZoomOutDistance) CameraJeepZoomOut = false;
        }
        return false;
    }

    /// <summary>Enters the scope: the camera sits at the rifle, looking where the jeep looks.</summary>
    public void ZoomInEnd()
    {
        SmoothFollowJeepDistance = ScopeDistance;
        OurMainLoop.FadeInShortObj.SetActive(true);
        InJeepRifleCam = true;
        CameraJeepZoom = false;
        if (OurCarMain is not { } jeep) return;
        jeep.ScopeIn();
        angleH = jeep.CameraRifleFocusTransform.EulerAngles.Y;
        angleV = 0;
        var night = jeep.DayNight is { } d && d.timeInHours > NightFrom;
        if (jeep.NightVisionEffect != null) jeep.NightVisionEffect.IsEnabled = night;
        if (night) World.Rendering.Settings.FogEnd = NightScopeFogEnd;
        jeep.OurCamera.FarClip = ScopeFarClip;
    }

    /// <summary>The scope: aimed by the mouse, sticks or gyroscope, slower the narrower the view.</summary>
    void Scope()
    {
        if (OurCarMain is not { } jeep || SmoothFollowJeepTarget == null) return;
        var view = jeep.OurCamera.FieldOfView;
        ZoomFilter = MathF.Max(1, (CarMain.FullView - view) * AimingSpeed / 59);
        ZoomLength = AimingSpeed / 59;
        horizontalAimingSpeed = verticalAimingSpeed = Math.Clamp(AimingSpeed - ZoomFilter, 2, AimingSpeed);
        var dt = World.Time.DeltaTime;
        if (dt == 0 || World.Time.TimeScale == 0) return;
        if (GyroOn)
        {
            var gyro = player.Gyro;
            angleH -= gyro.RotationRate.Y * AimingSpeed * dt;
            angleV += gyro.RotationRate.X * AimingSpeed * dt;
        }
        else
        {
            var look = OurSceneController.MobileVersion ? Axes("Horizontal", "Vertical") : Axes("HorizontalMouse", "VerticalMouse");
            if (!OurSceneController.MobileVersion && look == Vector2.Zero) look = Axes("HorizontalRight", "VerticalRight");
            angleH += look.X * horizontalAimingSpeed * dt;
            angleV += (InvertYOn ? -look.Y : look.Y) * verticalAimingSpeed * dt;
        }
        angleV = Math.Clamp(angleV, minVerticalAngle, maxVerticalAngle);
        prevDist = Vector3.Distance(Transform.Position, aimTarget.Position);
        Transform.SetPositionAndRotation(SmoothFollowJeepTarget.Position, Euler.ToQuaternion(new Vector3(-angleV, angleH, 0)));
        var ranger = Character.Position;
        smoothPlayerPos = MathX.Lerp(smoothPlayerPos, ranger, JeepSmoothingTime * dt);
        (smoothPlayerPos.X, smoothPlayerPos.Z) = (ranger.X, ranger.Z);
        PlaceAimTarget();
    }
}

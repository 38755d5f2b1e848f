/*
 * Runs one late frame of the camera while no vehicle or scope mode claims it. Input, from the
 * gyroscope, auto-turn or the right stick, only moves the goal angles angleH and angleV.
 * PlaceCamera then eases the view toward them and pulls it in front of walls, and PlaceAimTarget
 * casts from that final pose, so the two must stay in this order. Axes and PlaceAimTarget also
 * serve the scope.
 */
namespace OrvelloApps.Carvale.Game;

public sealed partial class ShooterGameCamera
{
    bool DesktopBuild => OurMainLoop.FBVersion || OurMainLoop.MacVersion || OurMainLoop.Win10PCVersion;

    void OnFoot()
    {
        var dt = World.Time.DeltaTime;
        if (GyroOn) TurnByGyro(dt);
        else
        {
            ReadSticks();
            if (!AutoTurn(dt)) Aim(dt);
        }
        PlaceCamera(dt);
        PlaceAimTarget();
    }

    void TurnByGyro(float dt)
    {
        var gyro = player.Gyro;
        gyro.Enabled = true;
        angleH -= gyro.RotationRate.Y * AimingSpeed * dt;
        angleV -= gyro.RotationRate.X * AimingSpeed * dt;
    }

    void ReadSticks()
    {
        // A dead ranger counts as standing still, which rules out auto-turn but leaves the right
        // stick aiming.
        LeftJoystick = OurSceneController.RangerDead ? Vector2.Zero : Axes("Horizontal", "Vertical");
        RightJoystick = Axes("HorizontalRight", "VerticalRight");
        if (DesktopBuild && RightJoystick == Vector2.Zero) RightJoystick = Axes("HorizontalMouse", "VerticalMouse");
    }

    /// <summary>
    /// The clamp caps a fast mouse at a full stick's deflection.
    /// </summary>
    Vector2 Axes(string x, string y) =>
        new(Math.Clamp(player.GetAxis(x), -1, 1), Math.Clamp(player.GetAxis(y), -1, 1));

    bool WeaponUp => OurWeaponStateController.gunOn || CompoundBowOn;

    /// <summary>The auto-turn scheme while walking with no weapon up: the stick's side steers the view. Returns whether it ran.</summary>
    bool AutoTurn(float dt)
    {
        var walking = LeftJoystick.Y != 0;
        if (EasyControls && walking && !WeaponUp)
        {
            if (JoystickRightGUIObj is { ActiveSelf: true } stick)
            {
                stick.SetActive(false);
                ResetEasyRightJoy();
            }
            pivotOffset.X = MathX.Lerp(pivotOffset.X, 0, dt * PivotFollowRate);
            var side = Math.Clamp(LeftJoystick.X, -AutoTurnMaxSide, AutoTurnMaxSide);
            angleV = 0;
            // Added per frame without dt: at the default 50, a side clamped to 0.6 moves the goal
            // by 30 degrees, and the slower smoothing set below softens it. Walking backward flips
            // the sign.
            angleH += (LeftJoystick.Y > 0 ? side : -side) * HelperSmoothingTime;
            smoothingTime = SmoothFollowHumanSmoothingTime;
            return true;
        }
        if (EasyControls)
        {
            pivotOffset.X = MathX.Lerp(pivotOffset.X, ShoulderPivotX, dt * PivotFollowRate);
            if (OurSceneController.MobileVersion) JoystickRightGUIObj?.SetActive(true);
        }
        return false;
    }

    void Aim(float dt)
    {
        if (!EasyControls)
        {
            var shoulder = LeftJoystick.Y == 0 || WeaponUp;
            pivotOffset.X = MathX.Lerp(pivotOffset.X, shoulder ? ShoulderPivotX : 0, dt * PivotFollowRate);
        }
        angleH += RightJoystick.X * AimingSpeed * dt;
        var y = InvertYOn ? -RightJoystick.Y : RightJoystick.Y;
        // Pushing up lowers angleV here; the scope keeps the opposite sign and negates it when
        // building its rotation.
        angleV -= y * AimingSpeed * dt;
        smoothingTime = StickSmoothingTime;
    }

    void PlaceCamera(float dt)
    {
        angleV = Math.Clamp(angleV, minVerticalAngle, maxVerticalAngle);
        // Measured before the camera moves, for PlaceAimTarget to fall back on when its ray
        // misses.
        prevDist = Vector3.Distance(Transform.Position, aimTarget.Position);
        currentYRotationAngle = MathX.LerpAngle(currentYRotationAngle, angleH, smoothingTime * dt);
        currentXRotationAngle = MathX.LerpAngle(currentXRotationAngle, angleV, smoothingTime * dt);
        aimRotation = Euler.ToQuaternion(new Vector3(currentXRotationAngle, currentYRotationAngle, 0));
        camYRotation = Euler.ToQuaternion(new Vector3(0, angleH, 0));
        Transform.Rotation = aimRotation;

        var ranger = Character.Position;
        smoothPlayerPos = MathX.Lerp(smoothPlayerPos, ranger, SmoothFollowHumanDisSmoothing * dt);
        // Only the height lags behind the ranger; X and Z follow at once.
        smoothPlayerPos.X = ranger.X;
        smoothPlayerPos.Z = ranger.Z;

        farCamPoint = smoothPlayerPos + Vector3.Transform(pivotOffset, camYRotation) + Vector3.Transform(camOffset, aimRotation);
        closeCamPoint = ranger + Vector3.Transform(closeOffset, camYRotation);
        farDist = Vector3.Distance(closeCamPoint, farCamPoint);
        // Moving out is eased, but a wall shortens the distance at once: one hit at 1.5 m with 0.1
        // padding gives 1.4.
        maxCamDist = MathX.Lerp(maxCamDist, farDist, dt * CamDistRate);

        // Coinciding points give no direction, so zero stands in for a division by zero.
        closeToFarDir = farDist > 0 ? (farCamPoint - closeCamPoint) / farDist : Vector3.Zero;
        if (World.Physics.Raycast(closeCamPoint, closeToFarDir, out var wall, maxCamDist + padding, mask))
            maxCamDist = wall.Distance - padding;
        Transform.Position = closeCamPoint + closeToFarDir * maxCamDist;
    }

    /// <summary>The aim point sits where the view meets the world, or at least a few metres ahead on a miss.</summary>
    void PlaceAimTarget()
    {
        var forward = Transform.Forward;
        // A hit at 10 m puts the point at 10.05, just past the surface. On a miss the last
        // distance holds, so 30 stays 30 while 3 becomes 5.
        aimTargetDist = World.Physics.Raycast(Transform.Position, forward, out var hit, AimRayLength, mask)
            ? hit.Distance + AimSurfaceGap
            : MathF.Max(MinAimDistance, prevDist);
        aimTarget.Position = Transform.Position + forward * aimTargetDist;
    }
}

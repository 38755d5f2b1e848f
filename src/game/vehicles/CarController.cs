namespace OrvelloApps.Carvale.Game;

/// <summary>Which wheels a vehicle drives, steers and watches for wheel spin.</summary>
public enum CarDriveType { FrontWheelDrive, RearWheelDrive, FourWheelDrive, MotorBikeDrive, SkidooDrive }

/// <summary>
/// Turns a vehicle's driving input into torques, steering and brakes on its wheels, once per physics step, and keeps
/// a gear and engine revolutions for its sound. Wheels 0 and 1 are the front pair, 2 and 3 the rear. In bike mode
/// the handbrake holds the front pair and only wheel 0 steers; <see cref="BikeIsGrounded"/> tells whether the second
/// wheel touches the ground.
/// </summary>
public sealed class CarController : Component
{
    public bool Bike;
    public bool BikeIsGrounded;
    public CarDriveType m_CarDriveType = CarDriveType.FourWheelDrive;
    public WheelCollider[] m_WheelColliders = [];
    public SceneObject[] m_WheelMeshes = [];
    public WheelEffects[] m_WheelEffects = [];
    public Vector3 m_CentreOfMassOffset;
    public float m_MaximumSteerAngle;
    public float m_SteerHelper;
    public float m_TractionControl;
    public float m_FullTorqueOverAllWheels;
    public float m_ReverseTorque;
    public float m_MaxHandbrakeTorque;
    public float m_Downforce = 100;
    public float m_Topspeed = 200;
    public float m_RevRangeBoundary = 1;
    public float m_SlipLimit;
    public float m_BrakeTorque;
    public float m_SteerAngle;
    public int m_GearNum;
    public float m_GearFactor;
    public float m_OldRotation;
    public float m_CurrentTorque;
    public RigidBody m_Rigidbody;

    public float BrakeInput { get; private set; }
    public float AccelInput { get; private set; }
    public float Revs { get; private set; }

    public const int NoOfGears = 5;
    /// <summary>Miles per hour in one metre per second.</summary>
    public const float MilesPerHour = 2.236936f;
    /// <summary>A vehicle heading more than this many degrees away from its motion is going backwards: the brake input reverses.</summary>
    const float ReverseAngle = 50;
    const float SteerHelpLimit = 10;

    public float CurrentSpeed => m_Rigidbody.Velocity.Length() * MilesPerHour;
    public float MaxSpeed => m_Topspeed;
    public float CurrentSteerAngle => m_SteerAngle;

    /// <summary>Metres between the front and the rear axle, by which a turn's rate gives the carried wheels their steer.</summary>
    public float m_WheelBase = 2.7f;

    bool started;
    Vector3[] wheelRest = [];

    protected override void Enabled()
    {
        if (started) return;
        started = true;
        m_Rigidbody = GetComponent<RigidBody>()!;
        if (m_WheelColliders.Length > 0 && m_WheelColliders[0].AttachedRigidbody is { } body) body.CenterOfMass = m_CentreOfMassOffset;
        wheelRest = [.. m_WheelMeshes.Select(w => w.Transform.LocalPosition)];
        m_MaxHandbrakeTorque = float.MaxValue;
        m_CurrentTorque = m_FullTorqueOverAllWheels - m_TractionControl * m_FullTorqueOverAllWheels;
    }

    /// <summary>One physics step of driving: steering −1..1 (unclamped), throttle, footbrake (its negative part) and handbrake.</summary>
    public void Move(float steering, float accel, float footbrake, float handbrake)
    {
        PoseWheels();
        AccelInput = accel = Math.Clamp(accel, 0, 1);
        BrakeInput = footbrake = -Math.Clamp(footbrake, -1, 0);
        handbrake = Math.Clamp(handbrake, 0, 1);

        m_SteerAngle = steering * m_MaximumSteerAngle;
        Steer();
        SteerHelper();
        ApplyDrive(accel, footbrake);
        CapSpeed();
        if (handbrake > 0)
        {
            var hold = handbrake * m_MaxHandbrakeTorque;
            if (Bike) m_WheelColliders[0].BrakeTorque = m_WheelColliders[1].BrakeTorque = hold;
            else m_WheelColliders[2].BrakeTorque = m_WheelColliders[3].BrakeTorque = hold;
        }
        CalculateRevs();
        GearChanging();
        AddDownForce();
        CheckForWheelSpin();
        TractionControl();
    }

    /// <summary>
    /// The wheels of a vehicle carried along a path rather than driven on its springs: they roll at the ground speed
    /// along its heading, steer into its turn of <paramref name="yawRate"/> degrees a second as a wheelbase that
    /// takes that turn would, and stand where the model has them, on the ground the path follows.
    /// </summary>
    public void Carried(float speed, float yawRate, float dt)
    {
        m_SteerAngle = MathF.Abs(speed) < CarriedSteerSpeed ? 0
            : Math.Clamp(MathX.Deg(MathF.Atan(m_WheelBase * MathX.Rad(yawRate) / speed)), -m_MaximumSteerAngle, m_MaximumSteerAngle);
        Steer();
        foreach (var wheel in m_WheelColliders) wheel.RollAlong(speed, dt);
        for (var i = 0; i < m_WheelColliders.Length && i < m_WheelMeshes.Length && i < wheelRest.Length; i++)
        {
            m_WheelColliders[i].GetWorldPose(out _, out var rotation);
            m_WheelMeshes[i].Transform.LocalPosition = wheelRest[i];
            m_WheelMeshes[i].Transform.Rotation = rotation;
        }
    }

    /// <summary>Slower than this (m/s), a carried vehicle's wheels point straight ahead.</summary>
    const float CarriedSteerSpeed = 0.3f;

    void PoseWheels()
    {
        for (var i = 0; i < m_WheelColliders.Length && i < m_WheelMeshes.Length; i++)
        {
            m_WheelColliders[i].GetWorldPose(out var position, out var rotation);
            m_WheelMeshes[i].Transform.SetPositionAndRotation(position, rotation);
        }
    }

    void Steer()
    {
        switch (m_CarDriveType)
        {
            case CarDriveType.FrontWheelDrive or CarDriveType.RearWheelDrive:
                m_WheelColliders[0].SteerAngle = m_WheelColliders[1].SteerAngle = m_SteerAngle;
                break;
            case CarDriveType.FourWheelDrive:
                m_WheelColliders[0].SteerAngle = m_SteerAngle;
                if (!Bike) m_WheelColliders[1].SteerAngle = m_SteerAngle;
                break;
            case CarDriveType.MotorBikeDrive:
                m_WheelColliders[0].SteerAngle = m_SteerAngle;
                break;
        }
    }

    /// <summary>Gives a share of the body's turn to its velocity, so the vehicle goes where it points; never in the air.</summary>
    void SteerHelper()
    {
        foreach (var wheel in m_WheelColliders)
            if (!wheel.GetGroundHit(out _)) return;
        var yaw = m_Rigidbody.Transform.EulerAngles.Y;
        if (MathF.Abs(m_OldRotation - yaw) < SteerHelpLimit)
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathX.Rad((yaw - m_OldRotation) * m_SteerHelper));
            m_Rigidbody.Velocity = Vector3.Transform(m_Rigidbody.Velocity, turn);
        }
        m_OldRotation = yaw;
    }

    void ApplyDrive(float accel, float footbrake)
    {
        switch (m_CarDriveType)
        {
            case CarDriveType.FourWheelDrive:
                foreach (var wheel in m_WheelColliders) wheel.MotorTorque = accel * (m_CurrentTorque / 4);
                break;
            case CarDriveType.FrontWheelDrive:
                m_WheelColliders[0].MotorTorque = m_WheelColliders[1].MotorTorque = accel * (m_CurrentTorque / 2);
                break;
            case CarDriveType.RearWheelDrive:
                m_WheelColliders[2].MotorTorque = m_WheelColliders[3].MotorTorque = accel * (m_CurrentTorque / 2);
                break;
            case CarDriveType.MotorBikeDrive:
                foreach (var wheel in m_WheelColliders) wheel.MotorTorque = accel * (m_CurrentTorque / 2);
                break;
        }
        var forwards = CurrentSpeed > 0 && MathX.Angle(m_Rigidbody.Transform.Forward, m_Rigidbody.Velocity) < ReverseAngle;
        foreach (var wheel in m_WheelColliders)
        {
            if (forwards) wheel.BrakeTorque = m_BrakeTorque * footbrake;
            else if (footbrake > 0)
            {
                wheel.BrakeTorque = 0;
                wheel.MotorTorque = -m_ReverseTorque * footbrake;
            }
        }
    }

    void CapSpeed()
    {
        if (CurrentSpeed > m_Topspeed) m_Rigidbody.Velocity = Vector3.Normalize(m_Rigidbody.Velocity) * (m_Topspeed / MilesPerHour);
    }

    void AddDownForce()
    {
        if (m_WheelColliders.Length == 0 || m_WheelColliders[0].AttachedRigidbody is not { } body) return;
        body.AddForce(-body.Transform.Up * (m_Downforce * body.Velocity.Length()));
    }

    /// <summary>Smoke and skid marks on slipping wheels; also finds whether the second wheel stands on the ground.</summary>
    public void CheckForWheelSpin()
    {
        for (var i = 0; i < m_WheelColliders.Length; i++)
        {
            if (!m_WheelColliders[i].GetGroundHit(out var hit))
            {
                BikeIsGrounded = false;
                continue;
            }
            if (i == 1) BikeIsGrounded = true;
            if (i >= m_WheelEffects.Length) continue;
            if (MathF.Abs(hit.ForwardSlip) >= m_SlipLimit || MathF.Abs(hit.SidewaysSlip) >= m_SlipLimit) m_WheelEffects[i].EmitTyreSmoke();
            else m_WheelEffects[i].EndSkidTrail();
        }
    }

    void TractionControl()
    {
        switch (m_CarDriveType)
        {
            case CarDriveType.FourWheelDrive:
                foreach (var wheel in m_WheelColliders) AdjustTorque(wheel);
                break;
            case CarDriveType.RearWheelDrive:
                AdjustTorque(m_WheelColliders[2]);
                AdjustTorque(m_WheelColliders[3]);
                break;
            case CarDriveType.FrontWheelDrive or CarDriveType.MotorBikeDrive:
                AdjustTorque(m_WheelColliders[0]);
                AdjustTorque(m_WheelColliders[1]);
                break;
        }
    }

    void AdjustTorque(WheelCollider wheel)
    {
        wheel.GetGroundHit(out var hit);
        if (hit.ForwardSlip >= m_SlipLimit && m_CurrentTorque >= 0) m_CurrentTorque -= 10 * m_TractionControl;
        else m_CurrentTorque = MathF.Min(m_CurrentTorque + 10 * m_TractionControl, m_FullTorqueOverAllWheels);
    }

    void GearChanging()
    {
        var f = MathF.Abs(CurrentSpeed / MaxSpeed);
        var upGear = (1f / NoOfGears) * (m_GearNum + 1);
        var downGear = (1f / NoOfGears) * m_GearNum;
        if (m_GearNum > 0 && f < downGear) m_GearNum--;
        if (f > upGear && m_GearNum < NoOfGears - 1) m_GearNum++;
    }

    void CalculateRevs()
    {
        var f = MathF.Abs(CurrentSpeed / MaxSpeed);
        var low = (float)m_GearNum / NoOfGears;
        var high = (float)(m_GearNum + 1) / NoOfGears;
        var target = MathX.Clamp01(MathX.InverseLerp(low, high, f));
        m_GearFactor = MathX.Lerp(m_GearFactor, target, World.Time.DeltaTime * 5);
        var g = (float)m_GearNum / NoOfGears;
        var revsLow = ULerp(0, m_RevRangeBoundary, CurveFactor(g));
        var revsHigh = ULerp(m_RevRangeBoundary, 1, g);
        Revs = ULerp(revsLow, revsHigh, m_GearFactor);
    }

    static float CurveFactor(float x) => 1 - (1 - x) * (1 - x);
    static float ULerp(float a, float b, float t) => (1 - t) * a + t * b;
}

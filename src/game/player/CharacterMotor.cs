namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The desire of a walking body: where it wants to move (in its own frame) and face (in the world), how fast it may
/// go each way, and whether it stands on the ground. A concrete motor turns that into motion.
/// </summary>
public abstract class CharacterMotor : Component
{
    /// <summary>The body whose rotation turns the desired velocity into world space.</summary>
    public Transform Human;
    /// <summary>Metres per second straight ahead; faded by the weapon states between gun drawn and holstered.</summary>
    public float maxForwardSpeed = 1.5f;
    public float maxBackwardsSpeed = 1.5f;
    public float maxSidewaysSpeed = 1.5f;
    /// <summary>Largest change of velocity per update, metres per second.</summary>
    public float maxVelocityChange = 0.2f;
    /// <summary>Metres per second squared along the body's down direction.</summary>
    public float gravity = 10;
    /// <summary>The model's forward axis.</summary>
    public Vector3 forwardVector = Vector3.UnitZ;
    public Quaternion alignCorrection = Quaternion.Identity;
    public bool m_Grounded;
    public Vector3 m_desiredMovementDirection;
    public Vector3 m_desiredFacingDirection;

    /// <summary>Local desired movement; a longer vector is cut to length 1.</summary>
    public Vector3 desiredMovementDirection
    {
        get => m_desiredMovementDirection;
        set => m_desiredMovementDirection = AtMostUnit(value);
    }

    /// <summary>World desired facing, length 0 to 1; zero faces where the body moves.</summary>
    public Vector3 desiredFacingDirection
    {
        get => m_desiredFacingDirection;
        set => m_desiredFacingDirection = AtMostUnit(value);
    }

    public bool grounded
    {
        get => m_Grounded;
        set => m_Grounded = value;
    }

    /// <summary>The desired direction scaled onto an ellipse of speeds (forward or back against sideways), in world space.</summary>
    public Vector3 desiredVelocity
    {
        get
        {
            var d = m_desiredMovementDirection;
            var m = (d.Z > 0 ? maxForwardSpeed : maxBackwardsSpeed) / maxSidewaysSpeed;
            var flat = new Vector3(d.X, 0, d.Z / m);
            // A stick or key that has all but let go leaves a remainder too small to give a direction.
            if (flat.LengthSquared() < StillSquared) return Vector3.Zero;
            var u = Vector3.Normalize(flat);
            var length = new Vector3(u.X, 0, u.Z * m).Length() * maxSidewaysSpeed;
            return Vector3.Transform(d * length, Human.Rotation);
        }
    }

    protected override void Enabled()
    {
        alignCorrection = Quaternion.Inverse(MathX.LookRotation(forwardVector, Vector3.UnitY));
    }

    const float StillSquared = 1e-12f;

    static Vector3 AtMostUnit(Vector3 v) => v.LengthSquared() > 1 ? Vector3.Normalize(v) : v;
}

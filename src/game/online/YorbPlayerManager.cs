namespace OrvelloApps.Carvale.Online;

/// <summary>
/// An avatar's health and attack, the two values its owner sends to the other copies, and the damage other
/// avatars' attacks do to it. A player's health is decided on that player's own client; the stream carries it to
/// the rest.
/// </summary>
public sealed class YorbPlayerManager : Component, INetworkObserved
{
    /// <summary>Health lost per second while another avatar's attack collider stays inside this one's.</summary>
    public const float AttackDamagePerSecond = 75;
    /// <summary>A Morvid edition's creature bite takes more than all of it.</summary>
    public const float InstantKill = 101;
    public const string AttackTag = "MulitplayerAttack";

    public float Health = 100;
    public bool IsAttacking;
    /// <summary>Set when a remote copy revives, cleared by activation.</summary>
    public bool ResetValues;
    public MPlayerAI MPlayerAI;
    public NetworkView View;

    /// <summary>Attack colliders of other avatars inside this one's hurt collider now.</summary>
    readonly HashSet<Collider> attackers = [];

    public bool IsMine => View.IsMine;

    /// <summary>This client's own avatar object, or null.</summary>
    public static SceneObject? LocalPlayerInstanceIn(World world) => OnlineRoster.Of(world).LocalPlayerInstance;

    protected override void Created()
    {
        if (IsMine) OnlineRoster.Of(World).LocalPlayerInstance = Object;
    }

    protected override void Destroyed()
    {
        var roster = OnlineRoster.Of(World);
        if (roster.LocalPlayerInstance == Object) roster.LocalPlayerInstance = null;
    }

    protected override void Frame()
    {
        var ai = MPlayerAI;
        if (IsMine) IsAttacking = ai.AnimalAttack;
        else
        {
            if (ai.AnimalDying && ai.HelathBarUI.UISlider.Value >= 100)
            {
                Revive();
                return;
            }
            if (IsAttacking) ai.Attack();
            ai.HelathBarUI.UISlider.Value = Health;
        }
        TakeAttacks();
        if (Health <= 0 && !ai.AnimalDying && !ai.AnimalDead) ai.Die();
    }

    void Revive()
    {
        MPlayerAI.AnimalDying = false;
        MPlayerAI.AnimalIdle = true;
        Health = 100;
        MPlayerAI.HelathBarUI.UISlider.Value = 100;
        ResetValues = true;
    }

    /// <summary>
    /// Another avatar's attack wears this one down while it stays inside. Health stops at 0: a bar or a label
    /// never shows less than nothing, and the owner's stream carries the same value to every copy.
    /// </summary>
    void TakeAttacks()
    {
        attackers.RemoveWhere(c => c.Object.IsDestroyed || !c.Object.ActiveInHierarchy);
        if (attackers.Count == 0 || MPlayerAI.AnimalColHurtObj?.ActiveInHierarchy != true) return;
        Health = MathF.Max(0, Health - AttackDamagePerSecond * World.Time.DeltaTime);
        MPlayerAI.Hurt(Health);
    }

    /// <summary>The hit zone reports what enters and leaves this avatar's colliders.</summary>
    public void ZoneEntered(Collider other)
    {
        if (other.Object.CompareTag(AttackTag) && other.Object.GetComponentInParent<YorbPlayerManager>() != this) attackers.Add(other);
    }

    public void ZoneExited(Collider other) => attackers.Remove(other);

    /// <summary>A creature's bite: health down by a frame's share, never below 0.</summary>
    public void Hurt()
    {
        Health = MathF.Max(0, Health - AttackDamagePerSecond * World.Time.DeltaTime);
        MPlayerAI.Hurt(Health);
    }

    public void KillInstantly()
    {
        Health = MathF.Max(0, Health - InstantKill);
        MPlayerAI.Hurt(Health);
    }

    public void OnSerializeView(ViewStream stream)
    {
        if (stream.IsWriting)
        {
            stream.Write(IsAttacking);
            stream.Write(Health);
            return;
        }
        var attacking = stream.ReadBool();
        var health = stream.ReadFloat();
        if (stream.IsBad) return;
        IsAttacking = attacking;
        Health = Math.Clamp(health, -InstantKill, 100);
    }
}

/// <summary>The avatar's body for contacts: it tells the avatar what enters and leaves its hurt and attack colliders.</summary>
public sealed class AvatarHitZone : Component
{
    public YorbPlayerManager Manager;

    protected override void TriggerEntered(Collider other) => Manager.ZoneEntered(other);

    protected override void TriggerExited(Collider other) => Manager.ZoneExited(other);
}

namespace OrvelloApps.Carvale.Game;

// Members this area needs; the owner folds them into the class.
public sealed partial class RagdollInstantiator : Component
{
    public void Die()
    {
    }

    public void DestroyDie()
    {
    }
}

namespace OrvelloApps.Carvale.Engine;

public sealed partial class PhysicsWorld
{
    readonly List<WheelCollider> wheels = [];
    readonly Dictionary<RigidBody, int> groundedWheels = [];

    internal void AddWheel(WheelCollider wheel)
    {
        if (!wheels.Contains(wheel)) wheels.Add(wheel);
    }

    internal void RemoveWheel(WheelCollider wheel) => wheels.Remove(wheel);

    /// <summary>
    /// The wheels' springs and tyres, before the solve: every wheel finds its ground first, so that each body's mass
    /// is shared among the wheels that stand on something.
    /// </summary>
    void StepWheels()
    {
        if (wheels.Count == 0) return;
        groundedWheels.Clear();
        foreach (var wheel in wheels)
            if (wheel.Probe()) groundedWheels[wheel.Attached!] = groundedWheels.GetValueOrDefault(wheel.Attached!) + 1;
        const float step = WorldTime.PhysicsStepSeconds;
        foreach (var wheel in wheels)
        {
            if (wheel.IsGrounded) wheel.Push(wheel.Attached!.Mass / groundedWheels[wheel.Attached!], step);
            else wheel.Coast(step);
        }
    }
}

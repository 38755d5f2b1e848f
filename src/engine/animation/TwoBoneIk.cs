namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// The analytic solve of a two-bone chain (thigh and shin, upper arm and forearm): turns the upper and lower bones
/// so the end reaches the target, bending toward a pole. Only rotations change, so bone lengths stay; a target out of
/// reach gets the straight chain pointing at it.
/// </summary>
public static class TwoBoneIk
{
    const float Tiny = 1e-6f;

    /// <param name="pole">A point the middle joint bends toward; the chain's present bend when none is given.</param>
    /// <param name="weight">0 leaves the pose as it was, 1 takes the solution; between, the local rotations blend.</param>
    /// <returns>False when the chain or the target is degenerate and nothing was changed.</returns>
    public static bool Solve(Transform upper, Transform lower, Transform end, Vector3 target, Vector3? pole = null, float weight = 1)
    {
        if (weight <= 0 || !MathX.IsFinite(target)) return false;
        var a = upper.Position;
        var b = lower.Position;
        var c = end.Position;
        var upperLength = Vector3.Distance(a, b);
        var lowerLength = Vector3.Distance(b, c);
        var toTarget = target - a;
        var distance = toTarget.Length();
        if (upperLength < Tiny || lowerLength < Tiny || distance < Tiny) return false;
        var direction = toTarget / distance;
        // Within reach the triangle of the two bones and the distance fixes the angle at the upper joint.
        var reach = Math.Clamp(distance, MathF.Abs(upperLength - lowerLength) + 1e-4f, upperLength + lowerLength);
        var cosUpper = Math.Clamp((upperLength * upperLength + reach * reach - lowerLength * lowerLength) / (2 * upperLength * reach), -1f, 1f);
        var sinUpper = MathF.Sqrt(1 - cosUpper * cosUpper);
        var bend = BendDirection(direction, (pole ?? b) - a, b - a);
        var middle = a + (direction * cosUpper + bend * sinUpper) * upperLength;

        var upperBefore = upper.LocalRotation;
        var lowerBefore = lower.LocalRotation;
        upper.Rotation = AlignChain(b - a, c - a, middle - a, Vector3.Cross(direction, bend)) * upper.Rotation;
        var b2 = lower.Position;
        lower.Rotation = MathX.FromToRotation(end.Position - b2, a + direction * reach - b2) * lower.Rotation;
        if (weight < 1)
        {
            upper.LocalRotation = Quaternion.Slerp(upperBefore, upper.LocalRotation, weight);
            lower.LocalRotation = Quaternion.Slerp(lowerBefore, lower.LocalRotation, weight);
        }
        return true;
    }

    /// <summary>The unit direction, square to the line to the target, toward which the middle joint moves.</summary>
    static Vector3 BendDirection(Vector3 direction, Vector3 toPole, Vector3 toMiddle)
    {
        foreach (var hint in (ReadOnlySpan<Vector3>)[toPole, toMiddle, Vector3.UnitY, Vector3.UnitX])
        {
            var square = hint - direction * Vector3.Dot(hint, direction);
            if (square.LengthSquared() > 1e-8f) return Vector3.Normalize(square);
        }
        return Vector3.UnitZ;
    }

    /// <summary>
    /// The turn of the upper bone that takes it onto <paramref name="newUpper"/> and its bend plane onto the one with
    /// normal <paramref name="newNormal"/>, so the middle joint hinges without twisting the lower bone.
    /// </summary>
    static Quaternion AlignChain(Vector3 oldUpper, Vector3 oldEnd, Vector3 newUpper, Vector3 newNormal)
    {
        var oldNormal = Vector3.Cross(oldEnd, oldUpper);
        if (oldNormal.LengthSquared() < 1e-10f * oldUpper.LengthSquared() * oldEnd.LengthSquared())
            return MathX.FromToRotation(oldUpper, newUpper);
        return MathX.LookRotation(newUpper, newNormal) * Quaternion.Inverse(MathX.LookRotation(oldUpper, oldNormal));
    }
}

namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The digits over a vehicle just left (or a standing mirror): counts down one digit every <see cref="StepFrames"/>
/// frames while its owner advances it, facing the camera, and hides at 0. While it shows, its owner cannot be boarded.
/// </summary>
public sealed class EnterCounter : Component
{
    public Renderer EnterCounterRenderer;
    /// <summary>Digit pictures 0 to 5.</summary>
    public Texture[] SpinCountNosTexture = [];
    public Transform CameraTransform;
    public int EnterCounterNo;
    public int EnterCounterWait;
    public int StepFrames = 21;

    public bool Showing => Object.ActiveSelf;

    public void Begin(int from)
    {
        Object.SetActive(true);
        EnterCounterNo = from;
        EnterCounterWait = 0;
        ShowDigit();
        Face();
    }

    public void Hide() => Object.SetActive(false);

    /// <summary>One frame of the count; true in the frame it ends.</summary>
    public bool Advance()
    {
        if (!Showing) return false;
        Face();
        if (++EnterCounterWait >= StepFrames)
        {
            EnterCounterWait = 0;
            EnterCounterNo--;
        }
        if (EnterCounterNo > 0)
        {
            ShowDigit();
            return false;
        }
        Hide();
        return true;
    }

    void ShowDigit()
    {
        if (EnterCounterNo >= 0 && EnterCounterNo < SpinCountNosTexture.Length && EnterCounterRenderer.SharedMaterial is { } material)
            material.MainTexture = SpinCountNosTexture[EnterCounterNo];
    }

    void Face() => Transform.LookAt(CameraTransform.Position, Vector3.UnitY);
}

namespace OrvelloApps.Carvale.Game;

/// <summary>
/// Plays a clip when shown and, from the frame it is no longer playing, sends a message to a receiver every frame
/// until the receiver switches this off. A clip the animation lacks counts as ended at once.
/// </summary>
public sealed class AnimationEnded : Component
{
    public ClipPlayer OurAnimation;
    public string AnimationName = "";
    public SceneObject Function;
    public string FunctionName = "";

    protected override void Enabled()
    {
        if (OurAnimation.HasClip(AnimationName)) OurAnimation.Play(AnimationName);
    }

    protected override void Frame()
    {
        if (!OurAnimation.IsPlaying(AnimationName)) Function.SendMessage(FunctionName);
    }
}

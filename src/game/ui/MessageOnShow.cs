namespace OrvelloApps.Carvale.Game;

/// <summary>Sends a message each time its object is shown, as an animation event on a clip's first frame would.</summary>
public sealed class MessageOnShow : Component
{
    public SceneObject Receiver;
    public string Message = "";

    protected override void Enabled() => Receiver.SendMessage(Message, receiverRequired: true);
}

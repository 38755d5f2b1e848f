namespace OrvelloApps.Carvale.Engine;

/// <summary>A component that answers native messages by name itself, from a table of its own, in place of one operation each.</summary>
public interface INativeMessageReceiver
{
    /// <summary>Takes the message; false when the name is not one it answers.</summary>
    bool Receive(string operation, string text);
}

/// <summary>
/// Where a native companion plugin's text messages enter the game: an object addressed by its name, an operation
/// name and one text. The native side never hears back, and a message nobody answers is dropped.
/// </summary>
public static class NativeMessages
{
    /// <summary>Delivers the message; true when something answered it.</summary>
    public static bool Deliver(World world, string objectName, string operation, string text)
    {
        var target = world.Find(objectName);
        if (target == null) return false;
        var receivers = new List<INativeMessageReceiver>();
        target.GetComponents(receivers);
        var answered = false;
        foreach (var receiver in receivers) answered |= receiver.Receive(operation, text);
        if (answered) return true;
        var before = world.Messages.Delivered;
        target.SendMessage(operation, text);
        return world.Messages.Delivered > before;
    }
}

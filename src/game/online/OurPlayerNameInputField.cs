namespace OrvelloApps.Carvale.Online;

/// <summary>The online name field: kept under "PlayerName", handed to the room service, and the Done button shown only once there is a name.</summary>
public sealed class OurPlayerNameInputField : Component
{
    public const string PlayerNameKey = "PlayerName";

    public TextField _inputField;
    public SceneObject DoneButtonObj;

    IRoomService? Rooms => World.Services.Get<IRoomService>();

    protected override void Created() => _inputField.ValueChanged += SetPlayerName;

    protected override void FirstFrame()
    {
        var store = World.Preferences;
        var name = store.HasKey(PlayerNameKey) ? store.GetString(PlayerNameKey) : "";
        if (store.HasKey(PlayerNameKey)) _inputField.SetTextWithoutNotify(name);
        if (Rooms != null) Rooms.NickName = name;
    }

    protected override void Frame() => DoneButtonObj.SetActive(_inputField.Text.Length > 0);

    public void SetPlayerName(string value)
    {
        var text = _inputField.Text;
        if (text.Length == 0) return;
        if (Rooms != null) Rooms.NickName = text;
        World.Preferences.SetString(PlayerNameKey, text);
    }
}

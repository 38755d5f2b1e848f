using System.Globalization;

namespace OrvelloApps.Carvale.Online;

/// <summary>One row of the player list: seat number, name, markers for the local player and the master, and its height that grows and shrinks.</summary>
public sealed class OurPlayerListCell : Component
{
    public const float RowHeight = 30;
    /// <summary>Units a frame a row grows or shrinks by.</summary>
    const float Step = 2;

    public Label NumberText;
    public Label NameText;
    public Label isLocalText;
    public Image ActiveFlag;
    public Image isMasterFlag;
    public Vector4 ActiveColor = new(0.3f, 0.6f, 0.25f, 1);
    public Vector4 InactiveColor = new(0.5f, 0.5f, 0.5f, 1);
    /// <summary>The row's height in the list.</summary>
    public UiTransform LayoutElement;
    public OurPlayerListView ListManager;
    public RoomPlayer? _player;
    public bool isInactiveCache;

    public void AddToList(RoomPlayer player, bool animate)
    {
        _player = player;
        UpdateInfo();
        if (!animate)
        {
            SetHeight(RowHeight);
            return;
        }
        isInactiveCache = false;
        SetHeight(0);
        StartRoutine(Grow());
    }

    IEnumerable<Wait?> Grow()
    {
        for (var h = Step; h <= RowHeight; h += Step)
        {
            SetHeight(h);
            yield return null;
        }
    }

    public void RemoveFromList()
    {
        UpdateInfo();
        StartRoutine(Shrink());
    }

    IEnumerable<Wait?> Shrink()
    {
        for (var h = LayoutElement.Size.Y - Step; h > 0; h -= Step)
        {
            SetHeight(h);
            yield return null;
        }
        World.Destroy(Object);
    }

    void SetHeight(float h) => LayoutElement.Size = LayoutElement.Size with { Y = h };

    /// <summary>Shows what the room says of the player now.</summary>
    public void Show(RoomPlayer player)
    {
        _player = player;
        UpdateInfo();
    }

    public void UpdateInfo()
    {
        if (_player is not { } player) return;
        if (ListManager?.Current(player.ActorNumber) is { } now) _player = player = now;
        NumberText.Text = "#" + player.PlayerNumber.ToString("00", CultureInfo.InvariantCulture);
        NameText.Text = player.NickName;
        ActiveFlag.Color = player.IsInactive ? InactiveColor : ActiveColor;
        isLocalText.Object.SetActive(player.IsLocal);
        isMasterFlag.Object.SetActive(player.IsMasterClient);
        // Rows stand in seat order below the template's place.
        if (player.PlayerNumber >= 0) LayoutElement.AnchoredPosition = LayoutElement.AnchoredPosition with { Y = (player.PlayerNumber + 1) * RowHeight };
    }
}

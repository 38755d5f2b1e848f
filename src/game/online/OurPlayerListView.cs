/*
 * Keeps one row per room player by cloning a hidden template and filing each clone under the
 * player's actor number. Enabling the list registers it for room callbacks and adds the missing
 * rows; from then on joins, leaves, property changes and master switches update single rows or all
 * of them. Each row animates itself and, once removed, destroys itself, while the dictionary holds
 * only rows still in use.
 */
using System.Globalization;

namespace OrvelloApps.Carvale.Online;

/// <summary>The room's players on the pause screen: a row each, filed by actor number, and the count; it also hears who comes and goes.</summary>
public sealed class OurPlayerListView : Component, IRoomCallbacks
{
    public const string Updated = "Updated";

    public OurPlayerListCell CellPrototype;
    public Label PlayerCountsText;
    public Label UpdateStatusText;
    public RoomJoinLeaveMessage RoomJoinLeaveMessage;
    public Dictionary<int, OurPlayerListCell> playerCellList = [];

    IRoomService? Rooms => World.Services.Get<IRoomService>();

    protected override void Created() => CellPrototype.Object.SetActive(false);

    protected override void Enabled()
    {
        Rooms?.AddCallbackTarget(this);
        UpdateStatusText.Text = "";
        if (Rooms is { InRoom: true }) UpdateStatsAll();
    }

    protected override void Disabled() => Rooms?.RemoveCallbackTarget(this);

    /// <summary>A row for every player of the room who has none.</summary>
    public void UpdateStatsAll()
    {
        if (Rooms is not { InRoom: true } rooms) return;
        RefreshCount();
        foreach (var player in rooms.Players)
            if (!playerCellList.ContainsKey(player.ActorNumber)) AddRow(player, animate: false);
    }

    OurPlayerListCell AddRow(RoomPlayer player, bool animate)
    {
        var template = CellPrototype.Object;
        // The copy starts inactive so that ListManager is set and the row is filed before it goes
        // live.
        var copy = World.Instantiate(template, template.Transform.Parent, active: false);
        copy.Transform.LocalPosition = template.Transform.LocalPosition;
        var cell = copy.GetComponent<OurPlayerListCell>()!;
        cell.ListManager = this;
        playerCellList[player.ActorNumber] = cell;
        copy.SetActive(true);
        cell.AddToList(player, animate);
        return cell;
    }

    public void OnPlayerEnteredRoom(RoomPlayer player)
    {
        RoomJoinLeaveMessage.OurPlayerEnteredRoom(player);
        // A returning actor number may still have a row; it goes first, because AddRow overwrites
        // the entry and nothing here would then reach the old object.
        if (playerCellList.TryGetValue(player.ActorNumber, out var old)) World.Destroy(old.Object);
        AddRow(player, animate: true);
        ShowUpdated();
        RefreshCount();
    }

    public void OnPlayerLeftRoom(RoomPlayer player)
    {
        RoomJoinLeaveMessage.OurPlayerLeftRoom(player);
        if (playerCellList.TryGetValue(player.ActorNumber, out var cell))
        {
            // A player who left but is still listed by the room keeps the row, refreshed so its
            // flag shows whether they are inactive.
            if (Rooms?.PlayerListOthers.Any(p => p.ActorNumber == player.ActorNumber) == true) cell.UpdateInfo();
            else
            {
                cell.RemoveFromList();
                // The entry goes at once though the row still shrinks: from 30 in steps of 2 that
                // takes 14 frames. A player who comes back meanwhile gets a new row.
                playerCellList.Remove(player.ActorNumber);
            }
        }
        ShowUpdated();
        RefreshCount();
    }

    public void OnPlayerPropertiesUpdate(RoomPlayer player)
    {
        if (playerCellList.TryGetValue(player.ActorNumber, out var cell)) cell.Show(player);
        ShowUpdated();
    }

    public void OnMasterClientSwitched(RoomPlayer newMaster)
    {
        if (Rooms is not { } rooms) return;
        // Both the old and the new master's rows change their marker, so all rows are refreshed.
        foreach (var player in rooms.Players)
            if (playerCellList.TryGetValue(player.ActorNumber, out var cell)) cell.Show(player);
    }

    void ShowUpdated() => StartRoutine(UpdatedStatus());

    IEnumerable<Wait?> UpdatedStatus()
    {
        UpdateStatusText.Text = Updated;
        yield return Wait.Seconds(1);
        UpdateStatusText.Text = "";
    }

    public void RefreshCount()
    {
        // Two digits at least, so 7 shows as "07"; outside a room the last count stays.
        if (Rooms is { InRoom: true, CurrentRoom: { } room }) PlayerCountsText.Text = room.PlayerCount.ToString("00", CultureInfo.InvariantCulture);
    }

    public void ResetList()
    {
        foreach (var cell in playerCellList.Values)
            if (!cell.Object.IsDestroyed) World.Destroy(cell.Object);
        playerCellList = [];
    }

    /// <summary>A row's player as the room knows them now.</summary>
    public RoomPlayer? Current(int actor) => Rooms?.PlayerOf(actor);
}

namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The item bar: slots 0 to 6 while the item view is closed, 7 to 10 while it is open. The shoulders move the
/// focus within the shown group, "Y" uses the focused slot. A slot joins the bar with its highlight on its icon
/// (shown while the item can be used) and its row in <see cref="SlotUses"/>.
/// </summary>
public sealed partial class TVControlsGame
{
    public const int CompoundBowSlot = 0, PistolCrossbowSlot = 1, WhistleSlot = 2, StrapSlot = 3, GogglesSlot = 4, CampFireSlot = 5, AddLogsSlot = 6;
    public const int MirrorSlot = 7, MinesSlot = 8, MediKitsSlot = 9, GasCansSlot = 10;

    /// <summary>What "Y" does on each slot; a slot without a row does nothing.</summary>
    Dictionary<int, Action> SlotUses => slotUses ??= new()
    {
        [CompoundBowSlot] = () =>
        {
            // The slot shows the gun while the bow is drawn, else the bow.
            if (Ranger.ItemPistolCompoundObj is { ActiveSelf: true }) Ranger.UsePistol();
            else Ranger.UseCompoundBow();
            CompoundBowButtonActivate();
        },
        [PistolCrossbowSlot] = () =>
        {
            if (Ranger.ItemPistolObj is { ActiveSelf: true }) Ranger.UsePistol();
            else Ranger.UsePistolCrossbow();
            CrossBowButtonActivate();
        },
        [WhistleSlot] = () => AHorseCharacterController?.Whistle(),
        [StrapSlot] = () => AIZipLineController?.ZipLineStrapOnSetUp(),
        [GogglesSlot] = () => Ranger.NightVisionToggle(),
        [CampFireSlot] = () =>
        {
            Ranger.BuildCampFire();
            AddLogButtonActivate();
        },
        [AddLogsSlot] = () => Ranger.AddLogCampFire(),
        [MirrorSlot] = () => Ranger.UsePortal(),
        [MinesSlot] = () => Ranger.UseProxMine(),
        [MediKitsSlot] = () => Ranger.UseMediKit(),
        [GasCansSlot] = () => Ranger.UseGasCanister(),
    };

    AIHumanCharacterController Ranger => AIHumanCharacterController;

    Dictionary<int, Action>? slotUses;

    bool Shown(int slot) => Reachable(PadScreen.ItemBar, slot);

    /// <summary>The focus on slot 0, with group 1 worked out afresh: its last slot is the highest one shown.</summary>
    public void CompoundBowButtonActivate()
    {
        if (!TV) return;
        FirstMinNo = 0;
        FirstMaxNo = 1;
        for (var slot = WhistleSlot; slot <= AddLogsSlot; slot++)
            if (Shown(slot)) FirstMaxNo = slot;
        FocusSlot(CompoundBowSlot);
    }

    /// <summary>The focus on the medikits, with group 2 worked out afresh.</summary>
    public void MediKitsButtonActivate()
    {
        if (!TV) return;
        SecondMinNo = Shown(MirrorSlot) ? MirrorSlot : Shown(MinesSlot) ? MinesSlot : MediKitsSlot;
        SecondMaxNo = Shown(GasCansSlot) ? GasCansSlot : MediKitsSlot;
        FocusSlot(MediKitsSlot);
    }

    public void CrossBowButtonActivate() => SlotButton(PistolCrossbowSlot);
    public void WhistleButtonActivate() => SlotButton(WhistleSlot);
    public void StrapButtonActivate() => SlotButton(StrapSlot);
    public void NightGooglesButtonActivate() => SlotButton(GogglesSlot);
    public void BuildCampFireButtonActivate() => SlotButton(CampFireSlot);
    public void AddLogButtonActivate() => SlotButton(AddLogsSlot);
    public void MirrorButtonActivate() => SlotButton(MirrorSlot);
    public void ProxMinesButtonActivate() => SlotButton(MinesSlot);
    public void GasCansButtonActivate() => SlotButton(GasCansSlot);

    void SlotButton(int slot)
    {
        if (TV) FocusSlot(slot);
    }

    public void WeaponsAllOff() => AllNormal(PadScreen.ItemBar);

    /// <summary>The item bar takes the focus; the slot's highlight starts afresh.</summary>
    void FocusSlot(int slot)
    {
        AllScreensReset();
        TVGameScreen = true;
        Focus(PadScreen.ItemBar, slot);
        if (HighlightOf(PadScreen.ItemBar, slot) is { } h)
        {
            h.IsEnabled = false;
            h.IsEnabled = true;
        }
    }

    bool InFirstGroup => SelectionNo <= AddLogsSlot;

    /// <summary>Towards the group's highest slot: the nearest shown slot above the focus.</summary>
    public void WeaponsLeftSelect()
    {
        var max = InFirstGroup ? FirstMaxNo : SecondMaxNo;
        var to = SelectionNo;
        if (SelectionNo < max)
            for (var slot = SelectionNo + 1; slot <= max; slot++)
                if (Shown(slot)) { to = slot; break; }
        FocusSlot(to);
    }

    /// <summary>Towards the group's lowest slot: the nearest shown slot below the focus; slot 0 is always there.</summary>
    public void WeaponsRightSelect()
    {
        var min = InFirstGroup ? FirstMinNo : SecondMinNo;
        var to = SelectionNo;
        if (SelectionNo > min)
            for (var slot = SelectionNo - 1; slot >= min; slot--)
                if (slot == CompoundBowSlot && InFirstGroup || Shown(slot)) { to = slot; break; }
        FocusSlot(to);
    }

    /// <summary>The item bar; true when a press was handled.</summary>
    bool ServeItemBar()
    {
        if (Tutorial)
        {
            if (player.GetButtonDown("X"))
            {
                MainLoop.TutorialEnd();
                return true;
            }
            return ArcheryHit && DismissArchery();
        }
        if (ArcheryHit) return DismissArchery();
        // Online play has its own attack; the item bar serves nothing there.
        if (IsMultiplayer) return false;
        // The shoulders and "Y" are read straight, in consecutive frames if need be.
        if (player.GetButtonDown("LeftTopShoulder") && SelectionNo <= MediKitsSlot)
        {
            WeaponsLeftSelect();
            return true;
        }
        if (player.GetButtonDown("RightTopShoulder") && SelectionNo >= 1)
        {
            WeaponsRightSelect();
            return true;
        }
        if (player.GetButtonDown("Y") && SelectionNo <= GasCansSlot && SlotUses.TryGetValue(SelectionNo, out var use))
        {
            use();
            return true;
        }
        return false;
    }

    /// <summary>The close-up of an archery hit goes with "B" or "Y".</summary>
    bool DismissArchery()
    {
        UpdateControlStates();
        if (!B_Button_Pressed && !Y_Button_Pressed) return false;
        ArcheryCanPress = true;
        ReTime();
        ArcheryHit = false;
        return true;
    }
}

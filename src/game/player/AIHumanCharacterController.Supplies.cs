using System.Globalization;

namespace OrvelloApps.Carvale.Game;

public sealed partial class AIHumanCharacterController
{
    // Supplies: the store holds the truth, these copies feed the labels.
    public int GunClipsNo;
    public int GasCansNo;
    public int MediKitsNo;
    public int CrossbowArrowsNo;
    public int CampLogsNo;
    public int ProxMineCount;
    public int StrapsNo;
    public Label? GunClipsNoLabel;
    public Label? GasCansNoLabel;
    public Label? MediKitsNoLabel;
    public Label? ItemMediKitAmLabel;
    public Label? CrossbowArrowsNoLabel;
    public AudioClip? GunClipSfx;
    public AudioClip? GasCanSfx;
    public AudioClip? MediKitSfx;
    public AudioClip? PistolArrowsSfx;

    // Sites.
    public SceneObject?[] ShackObj = new SceneObject?[ShackCount];
    public SceneObject?[] ShackCollapseObj = new SceneObject?[ShackCount];
    public SceneObject?[] SupplyTentObj = new SceneObject?[TentCount];
    public SceneObject?[] SupplyTentCollapseObj = new SceneObject?[TentCount];
    public bool[] ShackBuilt = new bool[ShackCount];
    public bool[] SupplyTentBuilt = new bool[TentCount];

    // Slot tables: the object shown when the slot holds a pick-up, its transform, its site and whether it is taken.
    public SceneObject?[] ShackGasCanObj = new SceneObject?[35];
    public Transform?[] ShackGasCanTrans = new Transform?[35];
    public int[] ShackGasCanTentNo = new int[35];
    public bool[] ShackGasCanPoUsed = new bool[35];
    public SceneObject?[] SupplyTentGasCanObj = new SceneObject?[91];
    public Transform?[] SupplyTentGasCanTrans = new Transform?[91];
    public int[] SupplyTentGasCanTentNo = new int[91];
    public bool[] SupplyTentGasCanPoUsed = new bool[91];
    public SceneObject?[] ShackGunClipObj = new SceneObject?[35];
    public Transform?[] ShackGunClipTrans = new Transform?[35];
    public int[] ShackGunClipTentNo = new int[35];
    public bool[] ShackGunClipPoUsed = new bool[35];
    public SceneObject?[] SupplyTentGunClipObj = new SceneObject?[91];
    public Transform?[] SupplyTentGunClipTrans = new Transform?[91];
    public int[] SupplyTentGunClipTentNo = new int[91];
    public bool[] SupplyTentGunClipPoUsed = new bool[91];
    public SceneObject?[] ShackMediKitObj = new SceneObject?[21];
    public Transform?[] ShackMediKitTrans = new Transform?[21];
    public int[] ShackMediKitTentNo = new int[21];
    public bool[] ShackMediKitPoUsed = new bool[21];
    public SceneObject?[] SupplyTentMediKitObj = new SceneObject?[39];
    public Transform?[] SupplyTentMediKitTrans = new Transform?[39];
    public int[] SupplyTentMediKitTentNo = new int[39];
    public bool[] SupplyTentMediKitPoUsed = new bool[39];
    public SceneObject?[] ShackQuestScrollObj = new SceneObject?[28];
    public Transform?[] ShackQuestScrollTrans = new Transform?[28];
    public int[] ShackQuestScrollTentNo = new int[28];
    public bool[] ShackQuestScrollPoUsed = new bool[28];
    public SceneObject?[] SupplyTentQuestScrollObj = new SceneObject?[52];
    public Transform?[] SupplyTentQuestScrollTrans = new Transform?[52];
    public int[] SupplyTentQuestScrollTentNo = new int[52];
    public bool[] SupplyTentQuestScrollPoUsed = new bool[52];

    // Live pick-ups of each supply.
    public bool[] PickUpGasCanActive = new bool[7];
    public int[] PickUpGasCanActiveNo = new int[7];
    public bool[] PickUpGasCanIsTent = new bool[7];
    public Transform[] GasCanTrans = new Transform[7];
    public bool[] PickUpGunClipActive = new bool[7];
    public int[] PickUpGunClipActiveNo = new int[7];
    public bool[] PickUpGunClipIsTent = new bool[7];
    public Transform[] GunClipTrans = new Transform[7];
    public bool[] PickUpMediKitActive = new bool[3];
    public int[] PickUpMediKitActiveNo = new int[3];
    public bool[] PickUpMediKitIsTent = new bool[3];
    public Transform[] MediKitTrans = new Transform[3];
    public bool[] PickUpQuestScrollActive = new bool[5];
    public int[] PickUpQuestScrollActiveNo = new int[5];
    public bool[] PickUpQuestScrollIsTent = new bool[5];
    public Transform[] QuestScrollTrans = new Transform[5];
    public int PickedUpGasCanNo;
    public int PickedUpGunClipNo;
    public int PickedUpMediKitNo;

    /// <summary>Pick-ups in play of each supply, by the number of sites built (20 entries each).</summary>
    public int[] HowManyPickUpsGasCans = new int[20];
    public int[] HowManyPickUpsGunClips = new int[20];
    public int[] HowManyPickUpsMediKits = new int[20];
    public int[] HowManyPickUpsScrolls = new int[20];

    public const int ShackCount = 7;
    public const int TentCount = 13;
    public const string GasCansKey = "GasCansNo";
    public const string MediKitsKey = "MediKitsNo";
    public const string CrossbowBoltsKey = WeaponStateController.CrossbowBoltsKey;
    public const string GunClipsKey = WeaponStateController.GunClipsKey;

    /// <summary>A supply stored above its limit refuses another pick-up.</summary>
    const int GunClipLimit = 8;
    const int GasCanLimit = 8;
    const int MediKitLimit = 2;
    const int BoltLimit = 8;
    const int BoltsPerPickUp = 3;
    const int MostBolts = 9;
    const float PickUpReach = 1.6f;
    /// <summary>A respawned pick-up lands at least this far from the ranger, if it can.</summary>
    const float RespawnAway = 65;
    const int SearchTries = 300;
    /// <summary>Kind draws are in [0, 11): above 4 picks a shack on respawn, at most 5 a shack at set-up.</summary>
    const int KindDraws = 11;
    const int RespawnShackAbove = 4;
    const int SetUpShackUpTo = 5;
    const int ScrollAward = 2;

    /// <summary>One supply's live pick-ups and its two slot tables.</summary>
    sealed record Supply(bool[] Active, int[] ActiveNo, bool[] IsTent, Transform[] Trans, int[] Counts, Slots Shack, Slots Tent);

    sealed record Slots(SceneObject?[] Obj, Transform?[] Trans, int[] TentNo, bool[] PoUsed, bool[] Built)
    {
        public int Count => Obj.Length;
        public bool SiteBuilt(int slot) => TentNo[slot] >= 0 && TentNo[slot] < Built.Length && Built[TentNo[slot]];

        public void Clear()
        {
            for (var i = 0; i < Count; i++)
            {
                PoUsed[i] = false;
                Obj[i]?.SetActive(false);
            }
        }
    }

    // Views over the arrays above, made on first use once content has filled them, so a frame's check allocates nothing.
    Supply? gasCansView, gunClipsView, mediKitsView, scrollsView;

    Supply GasCans => gasCansView ??= new(PickUpGasCanActive, PickUpGasCanActiveNo, PickUpGasCanIsTent, GasCanTrans, HowManyPickUpsGasCans,
        new(ShackGasCanObj, ShackGasCanTrans, ShackGasCanTentNo, ShackGasCanPoUsed, ShackBuilt),
        new(SupplyTentGasCanObj, SupplyTentGasCanTrans, SupplyTentGasCanTentNo, SupplyTentGasCanPoUsed, SupplyTentBuilt));

    Supply GunClips => gunClipsView ??= new(PickUpGunClipActive, PickUpGunClipActiveNo, PickUpGunClipIsTent, GunClipTrans, HowManyPickUpsGunClips,
        new(ShackGunClipObj, ShackGunClipTrans, ShackGunClipTentNo, ShackGunClipPoUsed, ShackBuilt),
        new(SupplyTentGunClipObj, SupplyTentGunClipTrans, SupplyTentGunClipTentNo, SupplyTentGunClipPoUsed, SupplyTentBuilt));

    Supply MediKits => mediKitsView ??= new(PickUpMediKitActive, PickUpMediKitActiveNo, PickUpMediKitIsTent, MediKitTrans, HowManyPickUpsMediKits,
        new(ShackMediKitObj, ShackMediKitTrans, ShackMediKitTentNo, ShackMediKitPoUsed, ShackBuilt),
        new(SupplyTentMediKitObj, SupplyTentMediKitTrans, SupplyTentMediKitTentNo, SupplyTentMediKitPoUsed, SupplyTentBuilt));

    Supply Scrolls => scrollsView ??= new(PickUpQuestScrollActive, PickUpQuestScrollActiveNo, PickUpQuestScrollIsTent, QuestScrollTrans, HowManyPickUpsScrolls,
        new(ShackQuestScrollObj, ShackQuestScrollTrans, ShackQuestScrollTentNo, ShackQuestScrollPoUsed, ShackBuilt),
        new(SupplyTentQuestScrollObj, SupplyTentQuestScrollTrans, SupplyTentQuestScrollTentNo, SupplyTentQuestScrollPoUsed, SupplyTentBuilt));

    int InPlay(Supply s) => HowManyBuilt >= 0 && HowManyBuilt < s.Counts.Length ? Math.Min(s.Counts[HowManyBuilt], s.Active.Length) : 0;

    PreferenceStore Store => World.Preferences;

    /// <summary>One clip more, unless more than eight are stored.</summary>
    public void PickUpGunClip()
    {
        if (!TakeOne(GunClipsKey, GunClipLimit, 1, ref GunClipsNo, GunClipsNoLabel, GunClipSfx)) return;
        OurWeaponStateController.GunClipsNo = GunClipsNo;
    }

    public void PickUpGasCan() => TakeOne(GasCansKey, GasCanLimit, 1, ref GasCansNo, GasCansNoLabel, GasCanSfx);

    public void PickUpMediKit()
    {
        if (TakeOne(MediKitsKey, MediKitLimit, 1, ref MediKitsNo, MediKitsNoLabel, MediKitSfx)) Show(ItemMediKitAmLabel, MediKitsNo);
    }

    /// <summary>Three bolts more, to at most nine, unless more than eight are stored.</summary>
    public void PickUpPistolArrows()
    {
        if (!TakeOne(CrossbowBoltsKey, BoltLimit, BoltsPerPickUp, ref CrossbowArrowsNo, CrossbowArrowsNoLabel, PistolArrowsSfx)) return;
        if (CrossbowArrowsNo > MostBolts)
        {
            CrossbowArrowsNo = MostBolts;
            Store.SetInt(CrossbowBoltsKey, CrossbowArrowsNo);
        }
        Show(CrossbowArrowsNoLabel, CrossbowArrowsNo);
        OurWeaponStateController.CrossbowArrowsNo = CrossbowArrowsNo;
    }

    /// <summary>Rereads the key, refuses above the limit, else adds, writes and saves at once.</summary>
    bool TakeOne(string key, int limit, int amount, ref int copy, Label? label, AudioClip? sound)
    {
        copy = Store.GetInt(key);
        if (copy > limit) return false;
        copy += amount;
        Store.SetInt(key, copy);
        Store.Save();
        Show(label, copy);
        if (sound != null) World.Audio.PlayAt(sound, Ranger.Position);
        return true;
    }

    static void Show(Label? label, int value)
    {
        if (label != null) label.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    void PickUpCheck()
    {
        CollectSupply(GasCans, ref PickedUpGasCanNo, GasCansKey, GasCanLimit, ref GasCansNo, GasCansNoLabel, GasCanSfx);
        if (CollectSupply(GunClips, ref PickedUpGunClipNo, GunClipsKey, GunClipLimit, ref GunClipsNo, GunClipsNoLabel, GunClipSfx))
            OurWeaponStateController.GunClipsNo = GunClipsNo;
        CollectSupply(MediKits, ref PickedUpMediKitNo, MediKitsKey, MediKitLimit, ref MediKitsNo, MediKitsNoLabel, MediKitSfx);
        CollectScrolls();
    }

    /// <summary>Takes the pick-ups within reach unless the store is full; returns whether any was taken.</summary>
    bool CollectSupply(Supply s, ref int pickedUp, string key, int limit, ref int copy, Label? label, AudioClip? sound)
    {
        var taken = false;
        for (var i = 0; i < InPlay(s); i++)
        {
            if (!s.Active[i] || Vector3.Distance(s.Trans[i].Position, Ranger.Position) >= PickUpReach) continue;
            copy = Store.GetInt(key);
            if (copy > limit) continue;
            s.Active[i] = false;
            copy++;
            Store.SetInt(key, copy);
            Store.Save();
            Show(label, copy);
            SlotsOf(s, i).Obj[s.ActiveNo[i]]?.SetActive(false);
            if (sound != null) World.Audio.PlayAt(sound, s.Trans[i].Position);
            pickedUp = i;
            taken = true;
            Respawn(s, i);
        }
        return taken;
    }

    static Slots SlotsOf(Supply s, int i) => s.IsTent[i] ? s.Tent : s.Shack;

    /// <summary>Any one scroll ends the hunt: all are taken away, two experience points are earned and the next quest begins.</summary>
    void CollectScrolls()
    {
        var s = Scrolls;
        var count = InPlay(s);
        for (var i = 0; i < count; i++)
        {
            if (!s.Active[i] || Vector3.Distance(s.Trans[i].Position, Ranger.Position) >= PickUpReach) continue;
            for (var j = 0; j < count; j++)
            {
                s.Active[j] = false;
                SlotsOf(s, j).Obj[s.ActiveNo[j]]?.SetActive(false);
            }
            MainLoop.AwardCalc += ScrollAward;
            MainLoop.ShotSomething();
            if (OurQuest is not { } quest) return;
            quest.NewQuest();
            if (quest.AnimalQuestShowing) quest.ScrollFanFareSound?.Play();
            return;
        }
    }

    /// <summary>Moves a taken pick-up to another slot, far from the ranger at a standing site when the draws allow.</summary>
    void Respawn(Supply s, int i)
    {
        SlotsOf(s, i).PoUsed[s.ActiveNo[i]] = false;
        s.Active[i] = true;
        var tries = 0;
        Place(s, i, ref tries);
    }

    /// <summary>Steps 2 to 4 of a respawn: a kind drawn with the distance test, then a free slot at a built site.</summary>
    void Place(Supply s, int i, ref int tries)
    {
        var tent = false;
        while (tries < SearchTries)
        {
            tries++;
            tent = World.Random.Range(0, KindDraws) <= RespawnShackAbove;
            var table = tent ? s.Tent : s.Shack;
            var slot = World.Random.Range(0, table.Count);
            if (table.SiteBuilt(slot) && table.Trans[slot] is { } t && Vector3.Distance(t.Position, HumanTransform.Position) >= RespawnAway) break;
        }
        tries = 0;
        var slots = tent ? s.Tent : s.Shack;
        var chosen = FreeSlot(slots, ref tries);
        Put(s, i, tent, chosen);
    }

    /// <summary>Draws until a free slot at a built site turns up; once the tries are spent the last draw stands.</summary>
    int FreeSlot(Slots slots, ref int tries)
    {
        while (true)
        {
            var slot = World.Random.Range(0, slots.Count);
            if (!slots.PoUsed[slot] && slots.SiteBuilt(slot)) return slot;
            if (++tries > SearchTries) return slot;
        }
    }

    void Put(Supply s, int i, bool tent, int slot)
    {
        var slots = tent ? s.Tent : s.Shack;
        s.IsTent[i] = tent;
        slots.Obj[slot]?.SetActive(true);
        slots.PoUsed[slot] = true;
        s.ActiveNo[i] = slot;
        if (slots.Trans[slot] is { } t) s.Trans[i].SetPositionAndRotation(t.Position, t.Rotation);
    }

    /// <summary>Clears every slot and lays out the first pick-ups of a game.</summary>
    public void SceneSetUp()
    {
        for (var i = 0; i < ShackCount; i++) ShackBuilt[i] = ShackObj[i]?.ActiveSelf ?? false;
        for (var i = 0; i < TentCount; i++) SupplyTentBuilt[i] = SupplyTentObj[i]?.ActiveSelf ?? false;
        foreach (var s in new[] { GasCans, GunClips, MediKits, Scrolls })
        {
            Array.Clear(s.Active);
            Array.Clear(s.IsTent);
            s.Shack.Clear();
            s.Tent.Clear();
        }
        foreach (var s in new[] { GasCans, GunClips, MediKits }) LayOut(s);
    }

    /// <summary>The supply's pick-ups share one budget of draws; once it is spent each further pick-up gets a single draw.</summary>
    void LayOut(Supply s)
    {
        var tries = 0;
        for (var i = 0; i < InPlay(s); i++)
        {
            s.Active[i] = true;
            var tent = World.Random.Range(0, KindDraws) > SetUpShackUpTo;
            Put(s, i, tent, FreeSlot(tent ? s.Tent : s.Shack, ref tries));
        }
    }

    /// <summary>A new scroll hunt: every scroll slot freed, then the scrolls laid out as respawns are.</summary>
    public void QuestNewScrolls()
    {
        var s = Scrolls;
        s.Shack.Clear();
        s.Tent.Clear();
        Array.Clear(s.Active);
        Array.Clear(s.IsTent);
        var tries = 0;
        for (var i = 0; i < InPlay(s); i++)
        {
            s.Active[i] = true;
            Place(s, i, ref tries);
        }
    }
}

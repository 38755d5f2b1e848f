namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The campfire and the night-vision goggles. By day the ranger gathers logs; from half past five he may light a
/// fire and feed it up to five logs, and its light pushes the night's fog back the nearer he stands. The goggles
/// show the night in green with the fog held at 10 to 100 m.
/// </summary>
public sealed partial class AIHumanCharacterController
{
    public SceneObject? CampFireObj;
    public Transform? CampFireTransform;
    /// <summary>A point ahead of the ranger and above the ground, from which a new fire drops.</summary>
    public Transform? CampFireDropTransPo;
    public LayerMask GroundLayerMask = LayerMask.DefaultRaycast;
    public int LogsOnFire;
    /// <summary>Fog start and end distances, metres, by the number of logs burning (0..5).</summary>
    public float[] CampLightStart = new float[MostLogs + 1];
    public float[] CampLightEnd = new float[MostLogs + 1];
    public float RangerFireDistance;
    public int CampCount;
    public SceneObject?[] CollectLogObj = new SceneObject?[2];
    public Transform?[] CollectLogTransform = new Transform?[2];
    public Transform?[] LogIconTrans = new Transform?[3];
    public int LogCheckNo;
    public int LogsSpawnCount;
    public AudioClip? LogSawSfx;
    public SceneObject? CampFireButtonObj;
    public SceneObject? AddFireButtonObj;
    public SceneObject? AddLogButtonObj;
    /// <summary>The daytime panel with the count of logs gathered.</summary>
    public SceneObject? CampCollectLogsObj;
    public Label? LogsNoLabel;
    public Label? TVLogsNoLabel;
    public Label? LogsCollectNoLabel;
    public Label? FireBurnPercentLabel;
    public Label? TVFireBurnPercentLabel;

    public SceneObject? NightVisionButtonObj;
    public NightVisionEffect? NightVisionEffect;
    public DayNight? DayNight;

    public const string CampLogsKey = "CampLogsNo";
    public const float EveningHour = 17.5f;
    /// <summary>From this hour the fire's light takes the fog.</summary>
    public const float FireLightHour = 19;
    const float MorningHour = 6;
    public const int MostLogs = 5;
    const int FireLightEvery = 12;
    const int LogCheckEvery = 5;
    const float LogReach = 2;
    const float FireDropReach = 25;
    const float FireLightReach = 20;
    const float FireLightStartFloor = -20, FireLightEndFloor = 10;
    const float LogsNearest = 70, LogsFarthest = 500;
    const int LogPlacements = 15;
    const int BurnPercentPerLog = 20;
    public const float GogglesFogStart = 10, GogglesFogEnd = 100;
    /// <summary>The draw-distance option from which the goggles add the glow.</summary>
    const int GogglesBloomFromDrawDistance = 2;

    bool bloomBeforeGoggles;

    float Hour => DayNight?.timeInHours ?? DayNight.StartHour;
    bool TV => MainLoop.TVVersion;
    RenderSettings Fog => World.Rendering.Settings;

    /// <summary>Step 5 of the ranger's frame: the fire's buttons and light at night, the logs by day.</summary>
    void CampFireStep()
    {
        CampCount++;
        if (Hour >= EveningHour) Evening();
        else Daytime();
    }

    void Evening()
    {
        if (RangerInJeep) return;
        if (CampFireButtonObj is { ActiveSelf: false })
        {
            if (!TV) CampFireButtonObj.SetActive(true);
            AddLogButtonObj?.SetActive(false);
            CampCollectLogsObj?.SetActive(false);
            TVAddLogsButtonObj?.SetActive(false);
        }
        if (!ItemsView) OfferFireButtons();
        if (NightVisonOn)
        {
            SetFog(GogglesFogStart, GogglesFogEnd);
            return;
        }
        if (LogsOnFire > 0 && Hour >= FireLightHour && CampCount % FireLightEvery == 0) CampFireLightDistance();
    }

    /// <summary>The goggles while the strap is not offered, then feeding the fire or lighting one.</summary>
    void OfferFireButtons()
    {
        if (NightVisonUnlocked && ItemStrapObj is not { ActiveSelf: true })
        {
            if (TV) TVNightGooglesButtonObj?.SetActive(true);
            else NightVisionButtonObj?.SetActive(true);
        }
        var burning = LogsOnFire > 0;
        if (TV)
        {
            TVAddLogsButtonObj?.SetActive(burning);
            TVCampFireButtonObj?.SetActive(!burning);
            return;
        }
        AddLogButtonObj?.SetActive(burning);
        AddFireButtonObj?.SetActive(!burning);
    }

    void Daytime()
    {
        if (CampCollectLogsObj is { ActiveSelf: false } && Hour > MorningHour)
        {
            CampFireButtonObj?.SetActive(false);
            PutOutFire();
            if (!MainLoop.Tutorial) CampCollectLogsObj.SetActive(true);
            Show(LogsCollectNoLabel, Store.GetInt(CampLogsKey));
            HideGoggleButtons();
            SwitchGogglesOff();
        }
        if (CampCount % LogCheckEvery == 0) CheckLog();
    }

    /// <summary>
    /// The morning takes the fire away; its logs go with it, so the next evening offers a new fire rather than
    /// logs for one that is no longer there.
    /// </summary>
    void PutOutFire()
    {
        CampFireObj?.SetActive(false);
        LogsOnFire = 0;
    }

    /// <summary>The two logs are looked at in turn: each faces the camera, and one within reach is gathered.</summary>
    void CheckLog()
    {
        var i = LogCheckNo;
        LogCheckNo = 1 - LogCheckNo;
        if (LogIconTrans[i] is { } icon) FaceCamera(icon);
        if (CollectLogTransform[i] is not { } log || Vector3.Distance(log.Position, Ranger.Position) >= LogReach) return;
        CampLogsNo = Store.GetInt(CampLogsKey) + 1;
        ShowLogs();
        Store.SetInt(CampLogsKey, CampLogsNo);
        Store.Save();
        if (LogSawSfx != null) World.Audio.PlayAt(LogSawSfx, log.Position);
        MoveLog(i);
    }

    void ShowLogs()
    {
        Show(LogsNoLabel, CampLogsNo);
        Show(TVLogsNoLabel, CampLogsNo);
        Show(LogsCollectNoLabel, CampLogsNo);
    }

    /// <summary>Lays a log at a spawn point 70 to 500 m away, trying at most 15 places; the last one stays.</summary>
    public void MoveLog(int i)
    {
        if (CollectLogTransform[i] is not { } log) return;
        var tarvo = MainLoop.DraskPerskGame || MainLoop.PerskTarvoGame;
        var points = tarvo ? OurSceneController.PerskTarvoSpawnTransform : OurSceneController.HumanSpawnTransform;
        var count = tarvo ? points.Length : Math.Min(HumanSpawnMax, points.Length);
        if (count <= 0) return;
        for (LogsSpawnCount = 0; LogsSpawnCount < LogPlacements; LogsSpawnCount++)
        {
            var point = points[World.Random.Range(0, count)];
            log.Position = point.Position;
            var away = Vector3.Distance(point.Position, Ranger.Position);
            if (away >= LogsNearest && away <= LogsFarthest) return;
        }
    }

    /// <summary>Key 5 and the pad: lights a fire or feeds it, whichever button is offered.</summary>
    public void UseCampFire()
    {
        if (AddFireButtonObj is { ActiveSelf: true } || TVCampFireButtonObj is { ActiveSelf: true }) BuildCampFire();
        else if (AddLogButtonObj is { ActiveSelf: true } || TVAddLogsButtonObj is { ActiveSelf: true }) AddLogCampFire();
    }

    /// <summary>Drops a fire onto the ground ahead, tilted to its slope; never onto water.</summary>
    public void BuildCampFire()
    {
        if (CampFireDropTransPo is { } drop && World.Physics.Raycast(drop.Position, -drop.Up, out var hit, FireDropReach, GroundLayerMask))
        {
            if (hit.Collider!.Object.CompareTag("Water")) return;
            AddFireButtonObj?.SetActive(false);
            TVCampFireButtonObj?.SetActive(false);
            if (TV) TVAddLogsButtonObj?.SetActive(true);
            else AddLogButtonObj?.SetActive(true);
            LayFire(drop, hit);
        }
        LogsOnFire = 1;
        if (Hour >= FireLightHour) SetFog(CampLightStart[1], CampLightEnd[1]);
        ShowBurn(BurnPercentPerLog);
        CampLogsNo = Store.GetInt(CampLogsKey);
        ShowLogs();
        LogsNoLabel?.Object.SetActive(!UnlimitedLogsUnlocked);
        TVLogsNoLabel?.Object.SetActive(!UnlimitedLogsUnlocked);
    }

    void LayFire(Transform drop, RaycastHit hit)
    {
        if (CampFireObj == null || CampFireTransform == null) return;
        CampFireObj.SetActive(true);
        var yaw = drop.EulerAngles.Y;
        var tilt = MathX.FromToRotation(Vector3.UnitY, hit.Normal);
        CampFireTransform.Rotation = tilt * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathX.Rad(yaw));
        CampFireTransform.Position = drop.Position - drop.Up * hit.Distance;
    }

    /// <summary>One more log on the fire, from the store unless logs are unlimited; five at most.</summary>
    public void AddLogCampFire()
    {
        if (LogsOnFire >= MostLogs) return;
        CampLogsNo = Store.GetInt(CampLogsKey);
        if (CampLogsNo > 0) CampLogsNo--;
        else if (!UnlimitedLogsUnlocked) return;
        ShowBurn(LogsOnFire * BurnPercentPerLog + BurnPercentPerLog);
        LogsOnFire++;
        ShowLogs();
        Store.SetInt(CampLogsKey, CampLogsNo);
        Store.Save();
        if (Hour >= FireLightHour) SetFog(CampLightStart[LogsOnFire], CampLightEnd[LogsOnFire]);
    }

    void ShowBurn(int percent)
    {
        var text = percent + "%";
        if (FireBurnPercentLabel != null) FireBurnPercentLabel.Text = text;
        if (TVFireBurnPercentLabel != null) TVFireBurnPercentLabel.Text = text;
    }

    /// <summary>The nearer the ranger stands to the fire, within 20 m, the farther the fog recedes.</summary>
    void CampFireLightDistance()
    {
        if (CampFireTransform == null) return;
        var d = RangerFireDistance = Vector3.Distance(CampFireTransform.Position, Ranger.Position);
        if (d > 0 && d < FireLightReach) FireLitFog(d);
    }

    void FireLitFog(float d) =>
        SetFog(MathF.Max(CampLightStart[LogsOnFire] - d, FireLightStartFloor), MathF.Max(CampLightEnd[LogsOnFire] - d, FireLightEndFloor));

    void SetFog(float start, float end)
    {
        Fog.FogStart = start;
        Fog.FogEnd = end;
    }

    /// <summary>The touch button: the green picture on or off.</summary>
    public void NightVisionToggle()
    {
        NightVisonOn = !NightVisonOn;
        if (NightVisonOn)
        {
            if (NightVisionEffect != null) NightVisionEffect.IsEnabled = true;
            SetFog(GogglesFogStart, GogglesFogEnd);
            if (MainLoop.Bloom is { } bloom)
            {
                bloomBeforeGoggles = bloom.IsEnabled;
                if (OurMenuMainLoop?.DrawDistanceNo >= GogglesBloomFromDrawDistance) bloom.IsEnabled = true;
            }
            return;
        }
        GogglesEffectOff();
        SetFog(CampLightStart[LogsOnFire], CampLightEnd[LogsOnFire]);
    }

    /// <summary>Key 0 and the pad toggle the goggles whenever either goggles button is offered.</summary>
    public void UseGoogles()
    {
        if (!NightVisonUnlocked) return;
        if (NightVisionButtonObj is { ActiveSelf: true } || TVNightGooglesButtonObj is { ActiveSelf: true }) NightVisionToggle();
    }

    /// <summary>Boarding a vehicle takes the goggles off; after dusk the fire's tables set the fog again.</summary>
    public void NightVisionOff()
    {
        HideGoggleButtons();
        SwitchGogglesOff();
        if (Hour >= EveningHour) FireLitFog(RangerFireDistance);
    }

    void HideGoggleButtons()
    {
        NightVisionButtonObj?.SetActive(false);
        TVNightGooglesButtonObj?.SetActive(false);
    }

    void SwitchGogglesOff()
    {
        if (!NightVisonOn) return;
        NightVisonOn = false;
        GogglesEffectOff();
    }

    /// <summary>The green picture off; the glow goes back to what the quality options had it.</summary>
    void GogglesEffectOff()
    {
        if (NightVisionEffect != null) NightVisionEffect.IsEnabled = false;
        if (MainLoop.Bloom is { } bloom) bloom.IsEnabled = bloomBeforeGoggles;
    }

    /// <summary>The goggles hold the fog after the day's own changes to it.</summary>
    protected override void LateFrame()
    {
        if (NightVisonOn) SetFog(GogglesFogStart, GogglesFogEnd);
    }

    /// <summary>At every game start: no fire, no goggles, logs reread and laid out anew.</summary>
    void ResetCampFire()
    {
        CampLogsNo = Store.GetInt(CampLogsKey);
        ShowLogs();
        MoveLog(0);
        MoveLog(1);
        PutOutFire();
        foreach (var button in new[] { CampFireButtonObj, AddFireButtonObj, AddLogButtonObj, TVCampFireButtonObj, TVAddLogsButtonObj })
            button?.SetActive(false);
        HideGoggleButtons();
        SwitchGogglesOff();
        CampCollectLogsObj?.SetActive(!MainLoop.Tutorial);
    }
}

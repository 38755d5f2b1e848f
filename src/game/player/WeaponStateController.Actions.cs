/*
 * Handles the shots, reloads, drawing and holstering of the ranger's gun, with the clips, icons,
 * labels and stored counts that go with them. A trigger press on a holstered gun only draws it;
 * otherwise the shot plays its clip, takes ammunition, stores the count and sends the fire
 * message. An empty magazine is refilled through ReloadGun, which Frame keeps calling while spare
 * clips remain. Drawing and holstering flip gunOn at once, while the motor's speed follows in a
 * routine.
 */
using System.Globalization;

namespace OrvelloApps.Carvale.Game;

public sealed partial class WeaponStateController
{
    public const string BulletsKey = "bullets";
    public const string GunClipsKey = "GunClipsNo";
    public const string CrossbowBoltsKey = "CrossbowArrowsNo";

    /// <summary>
    /// Read from the animation states, so the lengths of the clips limit how soon the next shot can
    /// come.
    /// </summary>
    bool Busy => inFire || inTransition || inReload;

    /// <summary>One pistol shot; a holstered gun is only drawn.</summary>
    public void Fire()
    {
        if (OurSceneController.RangerDead) return;
        // Stamped even when the press only draws the gun, so Frame's automatic holstering waits
        // its full two seconds from here.
        lastFireTime = Now;
        if (!gunOn)
        {
            UnHolsterGun();
            return;
        }
        if (Busy || bullets <= 0) return;
        PlayFireClip();
        bullets--;
        Preferences.SetInt(BulletsKey, bullets);
        ShowBullets(bullets);
        // With 1 bullet and 2 spare clips, this shot leaves 0 and 1; Frame then refills to
        // clipSize once the fire clip ends.
        if (bullets == 0 && GunClipsNo > 0 && !UnlimitedClips)
        {
            GunClipsNo--;
            ShowCount(GunClipsNoLabel, GunClipsNo);
            Preferences.SetInt(GunClipsKey, GunClipsNo);
        }
        Object.SendMessage(FireMessage, receiverRequired: true);
        Preferences.Save();
        StartRoutine(MuzzleFlash());
    }

    /// <summary>One explosive bolt; the pistol's magazine is emptied so the reload after it plays.</summary>
    public void CrossbowFire()
    {
        if (OurSceneController.RangerDead) return;
        lastFireTime = Now;
        // The stored count replaces the field, so a change made to the field alone is lost here.
        CrossbowArrowsNo = Preferences.GetInt(CrossbowBoltsKey);
        if (!gunOn)
        {
            UnHolsterGun();
            return;
        }
        if (Busy || CrossbowArrowsNo <= 0) return;
        PlayFireClip();
        CrossbowArrowsNo--;
        Preferences.SetInt(CrossbowBoltsKey, CrossbowArrowsNo);
        ShowCount(CrossbowArrowsNoLabel, CrossbowArrowsNo);
        // The fire clip has just started, so this call only zeroes the magazine and returns; Frame
        // repeats it later.
        ReloadGun();
        Preferences.Save();
        Object.SendMessage(FireMessage, receiverRequired: true);
    }

    /// <summary>Refills the magazine; the spare clip was counted off when the last one ran empty.</summary>
    public void ReloadGun()
    {
        // Emptied before the checks, so a refused reload is still pending for Frame.
        bullets = 0;
        if (!gunOn)
        {
            UnHolsterGun();
            return;
        }
        if (inTransition || inFire) return;
        if (GunClipsNo <= 0 && !UnlimitedClips) return;
        ShowBullets(clipSize);
        animationComponent.CrossFade(reloadAnimation.Name);
        bullets = clipSize;
        Object.SendMessage(ReloadMessage, receiverRequired: true);
    }

    /// <summary>The crossbow's reload gesture; ammunition is untouched.</summary>
    public void CrossbowReload()
    {
        if (!gunOn)
        {
            UnHolsterGun();
            return;
        }
        if (inTransition || inFire) return;
        animationComponent.CrossFade(reloadAnimation.Name);
    }

    public void HolsterGun()
    {
        // A refusal needs no retry here, as Frame asks again while the ranger keeps walking.
        if (!gunOn || inReload || inFire) return;
        animationComponent.CrossFade(noAimLocomontionGroup);
        animationComponent.CrossFade(gunOffAnimation.Name);
        gunOn = false;
        if (!PerskRanger)
        {
            GunAimTarget?.SetActive(false);
            PistolCrossbowObj?.SetActive(false);
        }
        StartRoutine(FadeSpeed(maxSpeedWithoutGun));
    }

    public void UnHolsterGun()
    {
        if (gunOn || inReload || inFire) return;
        // Moved before gunOn is set, because FaceTheAim then turns the body towards this point.
        aimTarget.Position = HumanAimTransform.Position;
        animationComponent.CrossFade(aimLocomotionGroup);
        animationComponent.CrossFade(gunOnAnimation.Name);
        gunOn = true;
        if (PistolCrossbowOn) PistolCrossbowObj?.SetActive(true);
        GunAimTarget?.SetActive(true);
        StartRoutine(FadeSpeed(maxSpeedWithGun));
    }

    /// <summary>Nothing happens; the bow's release is the ranger's.</summary>
    public void ArrowRelease()
    {
    }

    PreferenceStore Preferences => World.Preferences;

    void PlayFireClip()
    {
        var fire = animationComponent[fireAnimation.Name];
        animationComponent.Play(fireAnimation.Name, PlayMode.StopSameLayer);
        // inFire reads this flag, which blocks further shots and reloads.
        fire.Enabled = true;
        fire.Weight = 1;
    }

    /// <summary>Shows bullet icons 1..count and hides the rest up to the magazine's size.</summary>
    void ShowBullets(int count)
    {
        // Entry 0 is skipped; a count of 3 shows icons 1 to 3 and hides 4 to 7.
        for (var i = 1; i < GunClipBullets.Length; i++) GunClipBullets[i]?.SetActive(i <= count);
    }

    static void ShowCount(Label? label, int count)
    {
        if (label != null) label.Text = count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Fades the motor's forward speed over half a second; fades already running keep writing until their own end.</summary>
    IEnumerable<Wait?> FadeSpeed(float goal)
    {
        var start = motor.maxForwardSpeed;
        var t0 = Now;
        while (Now < t0 + SpeedFadeSeconds)
        {
            // From 2.79 to 5.64, a quarter second gives half the way, 4.215.
            motor.maxForwardSpeed = start + (goal - start) * MathX.Clamp01((Now - t0) / SpeedFadeSeconds);
            yield return null;
        }
        // The loop ends short of the full fraction, so the goal is set exactly.
        motor.maxForwardSpeed = goal;
    }

    IEnumerable<Wait?> MuzzleFlash()
    {
        muzzleFlash.Transform.Rotate(new Vector3(0, 0, World.Random.Range(-360, 360)));
        muzzleFlash.IsEnabled = true;
        yield return Wait.Seconds(MuzzleFlashSeconds);
        muzzleFlash.IsEnabled = false;
    }
}

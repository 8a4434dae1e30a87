/*
 * Gives the bike one power-up at a time and handles its hits. The eat methods set itemState and
 * pass a length to BeginItem, which schedules itemToNormal for the end and starts
 * itemTimerDisplay, which reschedules itself to count the label down. FixedUpdate and LateUpdate
 * read the same itemState for the dash push and the effects.
 */
using Quillmore.Game.Game;

namespace Quillmore.Game.Rider;

/// <summary>Power-ups (magnet, star, dash) with their countdown, and being hit.</summary>
public sealed partial class Player
{
    public const float CountdownStep = 0.1f;
    public const float DamageSeconds = 0.3f;

    /// <summary>
    /// The bonus goes on the base, not on the last result, so repeated calls do not add up. A
    /// magnet already running keeps its length.
    /// </summary>
    public void updateMagnetTime(float bonusSeconds)
    {
        magnetTimer = baseMagnetTimer + bonusSeconds;
        Log("magnetTimer : " + Formats.Plain(magnetTimer));
    }

    public void updateStarTime(float bonusSeconds)
    {
        starTimer = baseStarTimer + bonusSeconds;
        Log("starTimer : " + Formats.Plain(starTimer));
    }

    public void eatMagnetItem()
    {
        itemState = ItemState.Magnet;
        effMagnet.SetActive(true);
        BeginItem(magnetTimer);
    }

    public void eatStarItem()
    {
        itemState = ItemState.Star;
        effStar.SetActive(true);
        BeginItem(starTimer);
    }

    public void eatDashItem()
    {
        itemState = ItemState.Dash;
        effDash.SetActive(true);
        BeginItem(dashTimer);
    }

    /// <summary>
    /// Shows the time left, then takes a step off: from 5 it leaves about 4.9 and runs again 0.1
    /// seconds later. The last step blanks the label in the same call.
    /// </summary>
    public void itemTimerDisplay()
    {
        itemTimeLabel.Text = Formats.N1(currentItemTime);
        currentItemTime -= CountdownStep;
        if (currentItemTime > 0f)
        {
            Invoke(nameof(itemTimerDisplay), CountdownStep);
        }
        else
        {
            itemTimeLabel.Text = string.Empty;
        }
    }

    public void itemToNormal()
    {
        itemState = ItemState.Normal;
        HideEffects();
        CancelInvoke(nameof(itemTimerDisplay));
        itemTimeLabel.Text = string.Empty;
    }

    public bool getStarState() => itemState == ItemState.Star;

    public bool getMagnetState() => itemState == ItemState.Magnet;

    public void playerDamage()
    {
        // A second hit during the 0.3 seconds of Damage does nothing, not even shake the camera.
        if (myState != UnitState.Run)
        {
            return;
        }

        // A star shrugs the hit off, but the camera still feels it.
        if (!getStarState())
        {
            myState = UnitState.Damage;
            mySpineAni.AnimationName = DamageAnimation;
            playAudio(snd_enemybomb);
            Invoke(nameof(playerDamageAfter), DamageSeconds);
        }

        Scene.SendMessage(tesk_camera, "startShake", GameObject);
    }

    public void playerDamageAfter() => myState = UnitState.Run;

    /// <summary>A new power-up replaces the one running, with a fresh countdown.</summary>
    private void BeginItem(float seconds)
    {
        playAudio(snd_eat_item);
        // A pending end from the previous power-up would cut the new one short, and its countdown
        // would tick alongside the new one.
        CancelInvoke(nameof(itemToNormal));
        CancelInvoke(nameof(itemTimerDisplay));
        Invoke(nameof(itemToNormal), seconds);
        currentItemTime = seconds;
        itemTimerDisplay();
    }

    private void HideEffects()
    {
        effMagnet.SetActive(false);
        effStar.SetActive(false);
        effDash.SetActive(false);
    }
}

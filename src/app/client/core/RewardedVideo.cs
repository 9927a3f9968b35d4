namespace GameClient;

/// <summary>The one way a screen trades a video for a reward.</summary>
public static class RewardedVideo
{
    /// <summary>Reports the click and plays a video; only a completed one is reported as finished and then rewarded.</summary>
    /// <param name="clickAction">The analytics action of the request.</param>
    /// <param name="finishAction">The analytics action of the completed video.</param>
    /// <param name="grant">Gives the reward. The screen that asked may be gone by then.</param>
    /// <param name="delay">Real seconds between the end of the video and its report and reward.</param>
    public static void Play(string clickAction, string finishAction, Action grant, float delay = 0)
    {
        StatEvent.观看视频广告.Trigger(clickAction, 1);
        Utility.Ads_ShowVideo(() => Client.Ins.StartRoutine(Reward()));

        IEnumerator<Wait> Reward()
        {
            if (delay > 0)
            {
                yield return Wait.RealSeconds(delay);
            }

            StatEvent.观看视频广告.Trigger(finishAction, 1);
            grant();
        }
    }
}

namespace Roadtown.Game.Services;

/// <summary>Unlocks its content once the player has asked for a rewarded video (shown or not).</summary>
public sealed class Button_Unlock_Video : UnlockButton
{
    public const string AdsObject = "Ads";
    public const string ShowVideoMessage = "ShowVideo";

    /// <summary>1 or 2: which of the two video unlocks this is.</summary>
    public int button_video_number = 1;

    protected override string Key => button_video_number == 2 ? "button_video_2" : "button_video_1";

    protected override float Delay => 0.4f;

    protected override void Act()
    {
        var ads = World.Find(AdsObject);
        if (ads != null) World.Messages.Send(ads, ShowVideoMessage);
    }
}

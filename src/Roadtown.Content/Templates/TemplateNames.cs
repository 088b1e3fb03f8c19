/*
 * Holds the names as compile-time constants, so an assembly that uses one keeps the old text until
 * it is rebuilt. Only some values start with "Panel_", so a name can't be derived from that
 * prefix.
 */
namespace Roadtown.Content.Templates;

/// <summary>Names of the panel templates in the template library.</summary>
public static class TemplateNames
{
    public const string FadeIn = "FadeIn";
    public const string Info = "Panel_Info";
    public const string QuestionLike = "Panel_QuestionLike";
    public const string CrossPromotion = "Panel_CrossPromotion";
    public const string Exit = "Panel_Exit";
    public const string Settings = "Settings";
    public const string SettingsPause = "Settings_Pause";
    public const string GameplayLoading = "Gameplay_Loading";
    public const string InterstitialBackground = "Interstitial_Background";
    public const string AdsInterstitial = "Ads_Interstitial";
}

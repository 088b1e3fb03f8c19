/*
 * Registers the two ad templates by name. AdsParts looks up the cover while it builds the ad
 * service, so this set has to be registered before that for the cover to be found.
 */
using Roadtown.Content.Ui;
using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;
using Roadtown.Engine.Scenes;
using Roadtown.Engine.Ui;
using Roadtown.Game.Services;

namespace Roadtown.Content.Templates;

/// <summary>The ad service's templates: the short cover of a full-screen advert and the one-shot interstitial request.</summary>
public sealed class AdTemplates : ITemplateSet
{
    public void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Templates.Register(new Template(TemplateNames.InterstitialBackground, root =>
        {
            // Fifty above the Fade order places the cover over a screen fade as well.
            UiKit.MakeCanvas(root, CanvasOrder.Fade + 50);
            UiKit.Overlay(root, "Cover", Color.Black, modal: false).GetComponent<Image>()!.BlocksPointer = false;
            root.AddComponent<Interstitial_Background>();
        }));
        world.Templates.Register(new Template(TemplateNames.AdsInterstitial, root => root.AddComponent<Interstitial>()));
    }
}

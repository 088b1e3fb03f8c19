/*
 * Ties template names to the static builders of the menu panels, so other code can open a panel by
 * name without knowing its builder. Registration has to come before such a lookup.
 */
using Roadtown.Engine.Core;
using Roadtown.Engine.Scenes;

namespace Roadtown.Content.Templates;

/// <summary>Registers the panels that menus and gameplay scenes open at run time.</summary>
public sealed class MenuTemplates : ITemplateSet
{
    public void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var t = world.Templates;
        t.Register(new Template(TemplateNames.FadeIn, FadeInPanel.Build));
        // MessagePanel.Build needs texts and an icon besides the root, so a lambda fixes them to
        // fit the one-argument form.
        t.Register(new Template(TemplateNames.Info, root => MessagePanel.Build(root,
            "WELCOME TO ROADTOWN",
            "Walk the streets, jump into any car and drive.\nPizza and truck missions wait in the city.",
            "car")));
        t.Register(new Template(TemplateNames.QuestionLike, RatingPanel.Build));
        t.Register(new Template(TemplateNames.CrossPromotion, CrossPromotionPanel.Build));
        t.Register(new Template(TemplateNames.Exit, ExitPanel.Build));
        // Both settings names share one builder; the flag alone separates the plain panel from the
        // pause menu.
        t.Register(new Template(TemplateNames.Settings, root => SettingsPanel.Build(root, pause: false)));
        t.Register(new Template(TemplateNames.SettingsPause, root => SettingsPanel.Build(root, pause: true)));
        t.Register(new Template(TemplateNames.GameplayLoading, GameplayLoadingCover.Build));
    }
}

using Roadtown.Engine.Core;
using Roadtown.Engine.Scenes;

namespace Roadtown.Content.Missions.Pizza;

/// <summary>What every spot of every level shares: the banners, the fade, the spot sounds, the sparkle and the horn hint.</summary>
internal sealed record PizzaLevelTemplates(Template Complete, Template Failed, Template Fade, Template Entered, Template Brake, Template Sparkle, GameObject HornHint);

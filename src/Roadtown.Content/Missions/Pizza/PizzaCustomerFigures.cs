using System.Numerics;
using Roadtown.Content.Characters;
using Roadtown.Engine.Animation;
using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;
using Roadtown.Game.Missions.Pizza;

namespace Roadtown.Content.Missions.Pizza;

/// <summary>
/// Builds a customer's two figures, a man and a woman each holding a pizza box, the first time the customer is shown
/// (forty levels of customers would otherwise weigh on the city's start), and hands them to the customer's animation.
/// Added before <see cref="PizzaShop_Customer_Animation"/>, so they are there when it first draws a customer.
/// </summary>
public sealed class PizzaCustomerFigures : Component
{
    public const string Male = "Customer_Male";
    public const string Female = "Customer_Female";

    /// <summary>Shirt colours the clothing picks from.</summary>
    public static readonly Color[] Shirts =
    {
        Color.Hex("#2f80ed"), Color.Hex("#27ae60"), Color.Hex("#9b51e0"), Color.Hex("#f2994a"), Color.Hex("#eb5757"),
    };

    private static readonly CharacterLook ManLook = new("Customer", Color.Hex("#e8b48f"), Color.Hex("#2f80ed"), Color.Hex("#3b3b4f"), Color.Hex("#2d2d2d"), Color.Hex("#4a3020"), HairStyle.Short);
    private static readonly CharacterLook WomanLook = new("Customer", Color.Hex("#b9825a"), Color.Hex("#eb5757"), Color.Hex("#354a6b"), Color.Hex("#2d2d2d"), Color.Hex("#1f1410"), HairStyle.Long);

    protected override void OnCreated()
    {
        var animation = GetComponent<PizzaShop_Customer_Animation>();
        if (animation == null || animation.customer_model_male != null) return;
        World.Build(() =>
        {
            (animation.customer_model_male, animation.pizza_box_male) = Figure(Male, ManLook);
            (animation.customer_model_female, animation.pizza_box_female) = Figure(Female, WomanLook);
        });
    }

    private (GameObject Model, GameObject Box) Figure(string name, CharacterLook look)
    {
        var model = World.CreateObject(name, GameObject);
        new FigureBuilder(model, look).Build();
        var clips = model.Add<ClipPlayer>();
        clips.AddClip(PizzaShop_Customer_Animation.Run, 0.6f);
        clips.AddClip(PizzaShop_Customer_Animation.CarryIdle, 1f);
        clips.AddClip(PizzaShop_Customer_Animation.CarryRun, 0.6f);
        var torso = model.FindChild("Torso");
        var shirt = torso?.GetComponent<MeshRenderer>();
        if (torso != null && shirt != null)
        {
            torso.Add<PizzaShop_Customer_RandomTextures>(t =>
            {
                t._renderer = shirt;
                foreach (var c in Shirts) t.textures.Add(new Material(c));
            });
        }
        var box = PizzaShapes.Box(model, "Pizza_Box", new Vector3(0f, 1.05f, 0.38f), 0.46f);
        box.SetActive(false);
        model.SetActive(false);
        return (model, box);
    }
}

/*
 * Runs a five-star prompt in which the star buttons set a shared rating and the frame step lights
 * the star objects to match it. A low rating starts a timed thank-you that ends by destroying the
 * prompt's root object. A high rating reveals the rate button and waits for a further press.
 * Pressing that button stores the flag that the start step reads to remove the prompt on later
 * appearances.
 */
using System.Collections;
using Roadtown.Engine.Core;
using Roadtown.Engine.Sequences;
using Roadtown.Game.Core;

namespace Roadtown.Game.Services;

/// <summary>
/// The rating prompt: five stars. Four or five offer the game's store page (stored as rated, never asked again);
/// one to three are thanked and the prompt closes, to come back another time.
/// </summary>
public sealed class Like_Question : Component
{
    public const string LikedKey = "player_already_liked";
    public const float ThankDelay = 0.2f;
    public const float ThankShown = 1f;
    public const float LikeCloseDelay = 0.2f;

    public int star;
    public GameObject? star_1;
    public GameObject? star_2;
    public GameObject? star_3;
    public GameObject? star_4;
    public GameObject? star_5;
    public GameObject? button_rate;
    public GameObject? _thankyou;
    public int player_already_liked;

    /// <summary>The store page opened by the rate button.</summary>
    public string store_page = StoreLinks.Default.GamePage;

    private bool _closing;

    protected override void OnStarted()
    {
        player_already_liked = World.Store.GetInt(LikedKey);
        // A missing key has to read as 0 or less for the prompt to stay.
        if (player_already_liked > 0)
        {
            World.Destroy(GameObject.Root);
            return;
        }
        star = 0;
        button_rate?.SetActive(false);
    }

    protected override void OnFrame()
    {
        for (int n = 1; n <= 5; n++)
        {
            var lit = Star(n);
            // Parsed as ActiveSelf != (n <= star), so SetActive runs only on a change. With star =
            // 3, stars 1 to 3 are lit and 4 and 5 go dark.
            if (lit != null && lit.ActiveSelf != n <= star) lit.SetActive(n <= star);
        }
    }

    public void Button_Star_1() => LowRating(1);
    public void Button_Star_2() => LowRating(2);
    public void Button_Star_3() => LowRating(3);
    public void Button_Star_4() => HighRating(4);
    public void Button_Star_5() => HighRating(5);

    public void Like()
    {
        Sound_Player.RequestClick();
        // Written whatever Open returns, so the press itself counts as having rated.
        World.Store.SetInt(LikedKey, 1);
        player_already_liked = 1;
        ExternalLink.Open(World, store_page);
        StartSequence(RemoveAfter(LikeCloseDelay));
    }

    public void Close()
    {
        Sound_Player.RequestClick();
        World.Destroy(GameObject.Root);
    }

    private void LowRating(int stars)
    {
        Sound_Player.RequestClick();
        star = stars;
        // Tapping 2 and then 3 lights three stars, but only the first tap starts the countdown.
        if (_closing) return;
        _closing = true;
        StartSequence(ThankYou());
    }

    private void HighRating(int stars)
    {
        button_rate?.SetActive(true);
        Sound_Player.RequestClick();
        star = stars;
    }

    private GameObject? Star(int n) => n switch
    {
        1 => star_1,
        2 => star_2,
        3 => star_3,
        4 => star_4,
        5 => star_5,
        _ => null,
    };

    private IEnumerator ThankYou()
    {
        yield return Wait.Seconds(ThankDelay);
        _thankyou?.SetActive(true);
        yield return Wait.Seconds(ThankShown);
        // Reached about 1.2 s after the first low tap: 0.2 s before the thanks, then 1 s showing
        // them.
        World.Destroy(GameObject.Root);
    }

    private IEnumerator RemoveAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        World.Destroy(GameObject.Root);
    }
}

using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;
using Roadtown.Engine.Ui;

namespace Roadtown.Kits.Ads;

/// <summary>
/// An advertising network that runs offline, inside the game: it serves the game's own house adverts with the
/// contract of a mobile ad SDK. Loads finish after a short real-time wait and sometimes fail (seeded, see
/// <see cref="HouseAdOptions"/>); a banner stands at the top of the screen; an interstitial covers the screen and
/// can be closed after a few seconds; a rewarded video runs with a progress bar and pays only when watched to the
/// end. It lives on a persistent object, so ads survive scene loads; every notification is raised during a frame,
/// on the game's main thread.
/// </summary>
public sealed class HouseAdNetwork : Component
{
    public const string ObjectName = "House_Ad_Network";
    public const float BannerMaxWidth = 560f;

    private readonly List<PendingLoad> _pending = new();
    private readonly List<PendingLoad> _due = new();
    private Random _random = new(1);
    private int _nextCreative;
    private GameObject? _banner;
    private BannerView? _bannerView;
    private Component? _screen;

    public HouseAdOptions Options { get; private set; } = new();

    /// <summary>How many loads have been asked for since the network started.</summary>
    public int LoadsRequested { get; private set; }

    /// <summary>Loads still on their way.</summary>
    public int LoadsPending => _pending.Count;

    /// <summary>The interstitial or video on screen, if any.</summary>
    public Component? Screen => _screen.Exists() && !IsClosed(_screen!) ? _screen : null;

    public bool FullScreenShowing => Screen != null;

    /// <summary>The banner strip on screen, if one is shown.</summary>
    public BannerStrip? Banner => _banner.Exists() ? _banner!.GetComponent<BannerStrip>() : null;

    /// <summary>Starts the network once per launch (a second call returns the running one) and reports when it is ready.</summary>
    public static HouseAdNetwork Initialize(World world, HouseAdOptions? options = null, Action? onInitialized = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        var running = world.FindComponent<HouseAdNetwork>();
        if (running != null)
        {
            onInitialized?.Invoke();
            return running;
        }
        var host = world.CreateObject(ObjectName);
        host.Persistent = true;
        var network = new HouseAdNetwork();
        network.Options = options ?? new HouseAdOptions();
        network._random = new Random(network.Options.Seed ?? world.Random.Seed);
        network._nextCreative = network.Options.Creatives.Count > 0 ? network._random.Next(network.Options.Creatives.Count) : 0;
        host.AddComponent(network);
        onInitialized?.Invoke();
        return network;
    }

    protected override void OnFrame() => FinishDueLoads();

    internal void Schedule(HouseAd ad)
    {
        LoadsRequested++;
        float min = MathF.Max(0f, Options.MinLoadSeconds);
        float wait = min + (float)_random.NextDouble() * MathF.Max(0f, Options.MaxLoadSeconds - min);
        bool fails = string.IsNullOrWhiteSpace(ad.AdUnitId) || _random.NextDouble() < Options.FailureRate;
        _pending.Add(new PendingLoad(ad, World.Clock.UnscaledTime + wait, fails));
    }

    /// <summary>The next advert in turn.</summary>
    public HouseAdCreative NextCreative()
    {
        var list = Options.Creatives;
        if (list.Count == 0) return HouseAdOptions.Plain;
        var creative = list[_nextCreative % list.Count];
        _nextCreative = (_nextCreative + 1) % list.Count;
        return creative;
    }

    internal void ShowBanner(BannerView view)
    {
        if (_bannerView == view && _banner.Exists()) return;
        if (_banner.Exists()) World.Destroy(_banner);
        _bannerView = view;
        _banner = AdCanvas.Root(GameObject, "Ad_Banner", Options.SortOrder);
        float width = MathF.Min(view.Size.Width, BannerMaxWidth);
        var card = World.CreateObject("Ad_Banner_Card", _banner);
        card.Add<UiRect>(r =>
        {
            r.Anchor(0.5f, view.Position == AdPosition.Top ? 0f : 1f);
            r.Size = new Vector2(width, view.Size.Height);
        });
        card.SetActive(false);
        _banner.Add<BannerStrip>(s => { s.View = view; s.Card = card; s.RefreshSeconds = Options.BannerRefreshSeconds; });
    }

    internal void HideBanner(BannerView view)
    {
        if (_bannerView != view) return;
        if (_banner.Exists()) World.Destroy(_banner);
        _banner = null;
        _bannerView = null;
    }

    internal void PaintBanner(GameObject card, HouseAdCreative creative)
    {
        foreach (var child in card.Transform.Children.ToArray()) World.Destroy(child.GameObject);
        var old = card.GetComponent<Image>();
        if (old != null) old.Color = creative.Background;
        else card.Add<Image>(i => { i.Color = creative.Background; i.CornerRadius = 6; i.Outline = creative.Accent; });
        var size = card.GetComponent<UiRect>()!.Size;
        AdCanvas.Icon(card, "Ad_Icon", creative.Icon, new Vector2(-size.X / 2 + 34, 0), size.Y * 0.7f, creative.Accent);
        AdCanvas.Label(card, "Ad_Headline", creative.Headline, new Vector2(-size.X / 2 + 70 + (size.X - 200) / 2, -size.Y * 0.17f), new Vector2(size.X - 200, size.Y * 0.5f),
            size.Y * 0.4f, Color.White, TextAlign.Left);
        AdCanvas.Label(card, "Ad_Line", creative.Line, new Vector2(-size.X / 2 + 70 + (size.X - 200) / 2, size.Y * 0.24f), new Vector2(size.X - 200, size.Y * 0.4f),
            size.Y * 0.26f, new Color(1f, 1f, 1f, 0.85f), TextAlign.Left);
        var call = AdCanvas.Box(card, "Ad_Call", new Vector2(size.X / 2 - 70, 0), new Vector2(110, size.Y * 0.62f), creative.Accent, size.Y * 0.31f, blocks: false);
        AdCanvas.Label(call, "Ad_Call_Text", "PLAY", Vector2.Zero, new Vector2(110, size.Y * 0.6f), size.Y * 0.34f, creative.Background).Shadow = false;
        AdCanvas.Tag(card);
    }

    internal void PresentInterstitial(InterstitialAd ad)
    {
        var root = FullScreen("Ad_Interstitial", ad.Creative ?? HouseAdOptions.Plain);
        var screen = root.Add<InterstitialScreen>(s => { s.Ad = ad; s.CloseDelay = Options.InterstitialCloseDelay; });
        var close = AdCanvas.CloseButton(root, screen, nameof(InterstitialScreen.Button_Close)).GameObject;
        close.SetActive(false);
        screen.CloseButton = close;
        screen.Countdown = AdCanvas.Label(root, "Ad_Countdown", "", new Vector2(580, -310), new Vector2(60, 40), 28, Color.White);
        _screen = screen;
        Options.DecorateScreen?.Invoke(root);
    }

    internal void PresentVideo(RewardedAd ad)
    {
        var creative = ad.Creative ?? HouseAdOptions.Plain;
        var root = FullScreen("Ad_RewardedVideo", creative);
        var screen = root.Add<RewardedVideoScreen>(s => { s.Ad = ad; s.VideoSeconds = Options.VideoSeconds; });
        AdCanvas.CloseButton(root, screen, nameof(RewardedVideoScreen.Button_Close));
        var track = AdCanvas.Box(root, "Ad_Progress", new Vector2(0, 300), new Vector2(900, 18), new Color(1f, 1f, 1f, 0.25f), 9, blocks: false);
        var fill = World.CreateObject("Ad_Progress_Fill", track);
        fill.Add<UiRect>(r => r.Stretch(3));
        var bar = fill.Add<Image>(i => { i.Color = creative.Accent; i.CornerRadius = 6; i.FillAmount = 0f; i.BlocksPointer = false; });
        screen.Progress = bar;
        screen.Status = AdCanvas.Label(root, "Ad_Status", "", new Vector2(0, 262), new Vector2(600, 36), 24, Color.White);
        _screen = screen;
        Options.DecorateScreen?.Invoke(root);
    }

    internal void PresentAppOpen(AppOpenAd ad)
    {
        var root = FullScreen("Ad_AppOpen", ad.Creative ?? HouseAdOptions.Plain);
        var screen = root.Add<AppOpenScreen>(s => s.Ad = ad);
        AdCanvas.CloseButton(root, screen, nameof(AppOpenScreen.Button_Close));
        AdCanvas.Label(root, "Ad_Continue", "Close the advert to go on playing", new Vector2(0, 300), new Vector2(700, 36), 24, Color.White);
        _screen = screen;
        Options.DecorateScreen?.Invoke(root);
    }

    private GameObject FullScreen(string name, HouseAdCreative creative)
    {
        if (_screen.Exists()) World.Destroy(_screen!.GameObject);
        var root = AdCanvas.Root(GameObject, name, Options.SortOrder + 10);
        AdCanvas.Fill(root, "Ad_Backdrop", creative.Background);
        var card = World.CreateObject("Ad_Card", root);
        card.Add<UiRect>(r => r.Stretch());
        AdCanvas.Card(card, creative, 1f);
        return root;
    }

    private void FinishDueLoads()
    {
        if (_pending.Count == 0) return;
        double now = World.Clock.UnscaledTime;
        _due.Clear();
        for (int i = _pending.Count - 1; i >= 0; i--)
        {
            if (_pending[i].DueAt > now) continue;
            _due.Add(_pending[i]);
            _pending.RemoveAt(i);
        }
        // in the order they were asked for; a handler may ask for a new load at once
        for (int i = _due.Count - 1; i >= 0; i--)
        {
            var load = _due[i];
            if (load.Ad.Abandoned) continue;
            if (load.Fails) load.Ad.FinishLoad(null, string.IsNullOrWhiteSpace(load.Ad.AdUnitId) ? "No ad unit identifier." : "No fill.");
            else load.Ad.FinishLoad(NextCreative(), null);
        }
    }

    private static bool IsClosed(Component screen) => screen switch
    {
        InterstitialScreen s => s.Closed,
        RewardedVideoScreen v => v.Closed,
        AppOpenScreen a => a.Closed,
        _ => false,
    };
}

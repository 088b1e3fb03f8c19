using System.Globalization;
using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Hosting;
using Roadtown.Engine.Input;
using Roadtown.Engine.Physics;
using Roadtown.Engine.Ui;

namespace Roadtown.Engine.Scripting;

/// <summary>
/// Runs a scenario script against a host. Commands (one per line, '#' comments):
/// <c>wait S</c>, <c>frames N</c>, <c>click NAME|Component.Operation</c>, <c>key K down|up|tap</c>, <c>hold K S</c>,
/// <c>pointer X Y down|up|move</c>, <c>tilt X</c>, <c>focus lost|back</c>, <c>expect scene|active|inactive|pref|field|text|near ...</c>,
/// <c>print scene|pref|field|objects ...</c>, <c>place NAME X Y Z</c>, <c>place NAME at TARGET</c>, <c>send NAME MESSAGE</c>,
/// <c>set date DAY|YYYY-MM-DD</c>, <c>set language CODE</c>, <c>set seed N</c>, <c>load SCENE</c>, <c>screenshot FILE</c>.
/// <c>key ... down|up</c> and <c>pointer</c> run one frame so the change is seen.
/// A <c>wait</c> or <c>hold</c> runs at most <see cref="MaxSeconds"/> and <c>frames</c> at most <see cref="MaxFrames"/>,
/// so a mistyped number fails at once instead of running for hours.
/// </summary>
public sealed class ScriptRunner
{
    /// <summary>The longest a <c>wait</c> or <c>hold</c> may run: an hour of game time.</summary>
    public const float MaxSeconds = 3600f;

    /// <summary>The most frames one <c>frames</c> line may run: an hour at 60 frames a second.</summary>
    public const int MaxFrames = 216_000;

    /// <summary>Scripts are short text; a file longer than this (or an endless device such as /dev/zero) is not read in full.</summary>
    public const int MaxScriptChars = 1 << 20;

    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;
    private readonly IScriptHost _host;
    private readonly TextWriter _out;
    private readonly ScriptCommandTable _commands;
    private readonly TextWriter _failures;
    private int _line;

    /// <summary>A runner printing to <paramref name="output"/>, and its failures to <paramref name="failures"/> when given (the error stream).</summary>
    public ScriptRunner(IScriptHost host, TextWriter output, TextWriter? failures = null)
    {
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _out = output ?? throw new ArgumentNullException(nameof(output));
        _commands = new ScriptCommandTable(Commands(), GroupNouns);
        _failures = failures ?? output;
    }

    private World World => _host.World;

    /// <summary>The names of every command the runner knows ("wait", "expect scene", ...).</summary>
    internal IEnumerable<string> CommandNames => _commands.All.Select(c => c.Name);

    /// <summary>
    /// Runs a whole script; 0 when it finishes, 1 at the first failing line (reported on the output as
    /// "script failed at line N: reason"). Every line is checked before the first one runs.
    /// </summary>
    public int Run(string scriptText)
    {
        _line = 0;
        try
        {
            var lines = ScriptParser.Parse(scriptText ?? throw new ScriptError(0, "no script text"));
            var commands = new ScriptCommand[lines.Count];
            for (int i = 0; i < lines.Count; i++)
            {
                commands[i] = _commands.Resolve(lines[i]);
                commands[i].Check?.Invoke(lines[i]);
            }
            for (int i = 0; i < lines.Count; i++)
            {
                _line = lines[i].Number;
                commands[i].Run(lines[i]);
            }
            _out.WriteLine("script finished");
            return 0;
        }
        catch (ScriptError e)
        {
            _failures.WriteLine("script failed at " + e.Message);
            return 1;
        }
        catch (Exception e)
        {
            _failures.WriteLine($"script failed at line {_line}: {e.GetType().Name}: {e.Message}");
            return 1;
        }
    }

    public int RunFile(string path)
    {
        string text;
        if (Storage.RegularFile.Problem(path) is { } notAFile)
        {
            _failures.WriteLine($"script failed: cannot read '{path}': it {notAFile}");
            return 1;
        }
        try
        {
            using var reader = new StreamReader(path, detectEncodingFromByteOrderMarks: true);
            var chars = new char[MaxScriptChars + 1];
            int length = reader.ReadBlock(chars, 0, chars.Length);
            if (length > MaxScriptChars)
            {
                _failures.WriteLine($"script failed: '{path}' is too long to be a script (over {MaxScriptChars.ToString(Inv)} characters)");
                return 1;
            }
            text = new string(chars, 0, length);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _failures.WriteLine($"script failed: cannot read '{path}': {e.Message}");
            return 1;
        }
        return Run(text);
    }

    /// <summary>
    /// Every command: its name, usage, word counts, what is checked before the first line runs and what it does.
    /// The README's table of script commands lists the same commands.
    /// </summary>
    private IEnumerable<ScriptCommand> Commands()
    {
        var input = World.Input;
        yield return new("wait", "wait SECONDS", 2, 2, l => Seconds(l, l.Words[1]), l => RunSeconds(Seconds(l, l.Words[1])));
        yield return new("frames", "frames N", 2, 2, l => FrameCount(l, l.Words[1]), l => RunFrames(FrameCount(l, l.Words[1])));
        yield return new("click", "click NAME or click Component.Operation", 2, 2, l => Named(l, l.Words[1], "a button name"), l => Click(l, l.Words[1]));
        yield return new("key", "key K down|up|tap", 3, 3, l => { KeyOf(l, l.Words[1]); OneOf(l, l.Words[2], "down", "up", "tap"); }, PressKey);
        yield return new("hold", "hold K SECONDS", 3, 3, l => { KeyOf(l, l.Words[1]); Seconds(l, l.Words[2]); }, HoldKey);
        yield return new("pointer", "pointer X Y down|up|move", 4, 4, l => { Number(l, l.Words[1]); Number(l, l.Words[2]); OneOf(l, l.Words[3], "down", "up", "move"); }, MovePointer);
        yield return new("tilt", "tilt X", 2, 2, l => Number(l, l.Words[1]), l => input.Acceleration = new Vector3(Number(l, l.Words[1]), 0, 0));
        yield return new("focus", "focus lost|back", 2, 2, l => OneOf(l, l.Words[1], "lost", "back"), Focus);
        yield return new("expect scene", "expect scene NAME", 3, 3, null, ExpectScene);
        yield return new("expect active", "expect active NAME", 3, 3, null, ExpectActive);
        yield return new("expect inactive", "expect inactive NAME", 3, 3, null, ExpectInactive);
        yield return new("expect pref", "expect pref KEY VALUE", 4, 4, l => Named(l, l.Words[2], "a preference key"), ExpectPref);
        yield return new("expect field", "expect field Class.field VALUE", 4, 4, null, ExpectField);
        yield return new("expect text", "expect text NAME VALUE", 3, int.MaxValue, null, ExpectText);
        yield return new("expect near", "expect near NAME X Y Z DISTANCE", 7, 7, CheckNear, ExpectNear);
        yield return new("print scene", "print scene", 2, 2, null, _ => _out.WriteLine("scene: " + World.Scenes.ActiveScene));
        yield return new("print pref", "print pref KEY", 3, 3, l => Named(l, l.Words[2], "a preference key"), PrintPref);
        yield return new("print field", "print field Class.field", 3, 3, null, PrintField);
        yield return new("print objects", "print objects [PREFIX]", 2, 3, null, PrintObjects);
        yield return new("place", "place NAME X Y Z or place NAME at TARGET [RIGHT UP AHEAD]", 4, 7, CheckPlace, Place);
        yield return new("send", "send NAME MESSAGE", 3, 3, l => Named(l, l.Words[2], "a message name"), Send);
        yield return new("set date", "set date DAY|YYYY-MM-DD", 3, 3, l => DateOf(l, l.Words[2], new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Local)), SetDate);
        yield return new("set language", "set language CODE", 3, 3, CheckLanguage, SetLanguage);
        yield return new("set seed", "set seed N", 3, 3, l => Count(l, l.Words[2]), l => World.Random.Reseed(Count(l, l.Words[2])));
        yield return new("load", "load SCENE", 2, 2, l => Named(l, l.Words[1], "a scene name"), l => LoadScene(l, l.Words[1]));
        yield return new("screenshot", "screenshot FILE", 2, 2, l => Named(l, l.Words[1], "a file name"), Screenshot);
    }

    /// <summary>What a command group's members are called when the second word names none of them.</summary>
    private static readonly IReadOnlyDictionary<string, string> GroupNouns = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["expect"] = "expectation",
        ["print"] = "print",
        ["set"] = "setting",
    };

    private void PressKey(ScriptLine l)
    {
        var input = World.Input;
        var key = KeyOf(l, l.Words[1]);
        switch (l.Words[2])
        {
            case "down": input.SetKey(key, true); Step(); break;
            case "up": input.SetKey(key, false); Step(); break;
            default: input.SetKey(key, true); Step(); input.SetKey(key, false); StepUnlessQuit(); break;
        }
    }

    private void HoldKey(ScriptLine l)
    {
        var input = World.Input;
        var held = KeyOf(l, l.Words[1]);
        input.SetKey(held, true);
        RunSeconds(Seconds(l, l.Words[2]));
        input.SetKey(held, false);
        Step();
    }

    private void MovePointer(ScriptLine l)
    {
        var w = l.Words;
        var input = World.Input;
        input.MovePointer(new Vector2(Number(l, w[1]), Number(l, w[2])));
        if (w[3] == "down") input.SetPointerButton(true);
        if (w[3] == "up") input.SetPointerButton(false);
        Step();
    }

    /// <summary>The game's window loses or regains the focus (the application is paused or resumed), then one frame runs.</summary>
    private void Focus(ScriptLine l)
    {
        World.SetApplicationPaused(l.Words[1] == "lost");
        Step();
    }

    private void Screenshot(ScriptLine l)
    {
        if (_host.CanScreenshot) _host.Screenshot(l.Words[1]);
        else _out.WriteLine($"screenshot {l.Words[1]} skipped: headless run");
    }

    /// <summary>Switches to a scene as the game's own switches do: at the end of the next frame.</summary>
    private void LoadScene(ScriptLine l, string name)
    {
        if (!World.Scenes.IsRegistered(name)) throw new ScriptError(l.Number, $"no scene '{Shown(name)}'");
        if (name == World.Scenes.FirstScene) throw new ScriptError(l.Number, $"'{name}' is the scene the game starts with: it runs once, at launch, and cannot be loaded again");
        World.Scenes.Load(name);
        Step();
    }

    /// <summary>Runs one frame. Once the game has quit (its exit dialog's Yes) no frame runs any more, in the window or
    /// headless alike: a script may end with the quit and check what it left behind, but a line that needs another
    /// frame fails.</summary>
    private void Step()
    {
        if (World.Device.QuitRequested) throw new ScriptError(_line, "the game has quit");
        try
        {
            _host.StepFrame();
        }
        catch (OperationCanceledException)
        {
            throw new ScriptError(_line, World.Device.QuitRequested ? "the game has quit" : "the window was closed");
        }
        catch (Exception e) when (e is not ScriptError)
        {
            throw new ScriptError(_line, $"the game failed: {e}");
        }
    }

    /// <summary>The release frame of a tap or a click: a press that quit the game has nothing left to release into.</summary>
    private void StepUnlessQuit()
    {
        if (!World.Device.QuitRequested) Step();
    }

    private void RunFrames(int n)
    {
        for (int i = 0; i < n; i++) Step();
    }

    private void RunSeconds(float s) => RunFrames(Math.Max(0, (int)MathF.Ceiling(s / _host.FrameTime - 1e-3f)));

    private void Click(ScriptLine l, string target)
    {
        var button = FindButton(target)
            ?? throw new ScriptError(l.Number, $"no active button '{target}'");
        if (!button.Interactable) throw new ScriptError(l.Number, $"button '{target}' is not interactable");
        var rect = button.GameObject.GetComponent<UiRect>()
            ?? throw new ScriptError(l.Number, $"button '{target}' has no screen rectangle");
        var centre = rect.Box.Center;
        var hit = World.Ui.HitTest(centre);
        if (hit != button)
            throw new ScriptError(l.Number, $"button '{target}' is covered by '{hit?.GameObject.Name ?? "nothing"}' at its centre");
        var input = World.Input;
        input.MovePointer(World.Ui.CanvasToScreen(centre));
        input.SetPointerButton(true);
        Step();
        input.SetPointerButton(false);
        StepUnlessQuit();
    }

    /// <summary>The topmost active button of that name, else the topmost bound to Component.Operation that the
    /// pointer can reach (or, if none can, the topmost bound one, so the error names what covers it).</summary>
    private Button? FindButton(string target)
    {
        Button? byName = null, byBinding = null, reachable = null;
        int dot = target.IndexOf('.', StringComparison.Ordinal);
        var order = World.Ui.ButtonsInDrawOrder();
        for (int i = order.Count - 1; i >= 0; i--)
        {
            var b = order[i];
            if (!b.IsActiveAndEnabled) continue;
            if (byName == null && b.GameObject.Name == target) byName = b;
            if (dot <= 0 || !b.IsBoundTo(target[..dot], target[(dot + 1)..])) continue;
            byBinding ??= b;
            if (reachable == null && b.Interactable && b.GetComponent<UiRect>() is { } r && World.Ui.HitTest(r.Box.Center) == b) reachable = b;
        }
        return byName ?? reachable ?? byBinding;
    }

    private void ExpectScene(ScriptLine l)
    {
        var w = l.Words;
        if (World.Scenes.ActiveScene != w[2]) throw new ScriptError(l.Number, $"expected scene '{w[2]}' but it is '{World.Scenes.ActiveScene}'");
    }

    private void ExpectActive(ScriptLine l)
    {
        var w = l.Words;
        if (World.Find(w[2]) == null) throw new ScriptError(l.Number, $"expected '{w[2]}' to be active but it is {(AnyNamed(w[2]) ? "inactive" : "missing")}");
    }

    private void ExpectInactive(ScriptLine l)
    {
        var w = l.Words;
        if (World.Find(w[2]) != null) throw new ScriptError(l.Number, $"expected '{w[2]}' to be inactive but it is active");
    }

    private void ExpectPref(ScriptLine l)
    {
        var w = l.Words;
        if (!PrefMatches(w[2], w[3], out var actual)) throw new ScriptError(l.Number, $"expected pref '{w[2]}' = {w[3]} but it reads {actual}");
    }

    private void ExpectField(ScriptLine l)
    {
        var w = l.Words;
        var field = ProcessFields.Find(_host.Assemblies, w[2], out var error) ?? throw new ScriptError(l.Number, error);
        var value = field.GetValue(null);
        if (!ValueMatches(value, w[3])) throw new ScriptError(l.Number, $"expected {w[2]} = {w[3]} but it is {Show(value)}");
    }

    private void ExpectText(ScriptLine l)
    {
        var w = l.Words;
        var obj = World.Find(w[2]) ?? throw new ScriptError(l.Number, $"no active object '{w[2]}'");
        var text = obj.GetComponent<Text>() ?? obj.GetComponentInChildren<Text>() ?? throw new ScriptError(l.Number, $"'{w[2]}' shows no text");
        var want = l.Rest(3);
        if (text.Value != want) throw new ScriptError(l.Number, $"expected text of '{w[2]}' to be \"{want}\" but it is \"{text.Value}\"");
    }

    private static void CheckNear(ScriptLine l)
    {
        var w = l.Words;
        Number(l, w[3]); Number(l, w[4]); Number(l, w[5]);
        if (Number(l, w[6]) < 0) throw new ScriptError(l.Number, $"'{Shown(w[6])}' is not a distance of 0 or more");
    }

    private void ExpectNear(ScriptLine l)
    {
        var w = l.Words;
        var near = ObjectOrCarrier(w[2]) ?? throw new ScriptError(l.Number, $"no active object or component '{w[2]}'");
        var point = new Vector3(Number(l, w[3]), Number(l, w[4]), Number(l, w[5]));
        var at = near.Transform.Position;
        float away = Vector3.Distance(at, point);
        if (away > Number(l, w[6]))
            throw new ScriptError(l.Number, $"expected '{w[2]}' within {w[6]} of {Show(point)} but it is at {Show(at)}, {Show(away)} away");
    }

    private void PrintPref(ScriptLine l)
    {
        var w = l.Words;
        var s = World.Store;
        _out.WriteLine($"pref {w[2]}: int {s.GetInt(w[2])}, float {s.GetFloat(w[2]).ToString(Inv)}, string \"{s.GetString(w[2])}\"{(s.HasKey(w[2]) ? "" : " (absent)")}");
    }

    private void PrintField(ScriptLine l)
    {
        var w = l.Words;
        var field = ProcessFields.Find(_host.Assemblies, w[2], out var error) ?? throw new ScriptError(l.Number, error);
        _out.WriteLine($"{w[2]}: {Show(field.GetValue(null))}");
    }

    private void PrintObjects(ScriptLine l)
    {
        var w = l.Words;
        string prefix = w.Count > 2 ? w[2] : "";
        foreach (var o in World.AllObjects)
        {
            if (o.ActiveInHierarchy && o.Name.StartsWith(prefix, StringComparison.Ordinal)) _out.WriteLine($"object {o.Name} at {Show(o.Transform.Position)}");
        }
    }

    private static void CheckPlace(ScriptLine l)
    {
        var w = l.Words;
        if (w[2] == "at" && w.Count is 4 or 7)
        {
            for (int i = 4; i < w.Count; i++) Number(l, w[i]);
            return;
        }
        if (w.Count != 5 || w[2] == "at") throw new ScriptError(l.Number, "usage: place NAME X Y Z or place NAME at TARGET [RIGHT UP AHEAD]");
        Number(l, w[2]); Number(l, w[3]); Number(l, w[4]);
    }

    /// <summary>Sends a named message to the active object of that name; nobody answering it is a failure (a typing slip).</summary>
    private void Send(ScriptLine l)
    {
        var w = l.Words;
        var obj = World.Find(w[1]) ?? throw new ScriptError(l.Number, $"no active object '{w[1]}'");
        if (World.Messages.Send(obj, w[2]) == 0) throw new ScriptError(l.Number, $"nothing on '{w[1]}' answers '{w[2]}'");
    }

    private void Place(ScriptLine l)
    {
        var w = l.Words;
        var obj = World.Find(w[1]) ?? throw new ScriptError(l.Number, $"no active object '{w[1]}'");
        Vector3 pos;
        Quaternion? rot = null;
        if (w[2] == "at")
        {
            var target = ObjectOrCarrier(w[3]);
            if (target == null) throw new ScriptError(l.Number, $"no active object or component '{w[3]}' to place '{w[1]}' at");
            rot = target.Transform.Rotation;
            // an offset is in the target's own frame: metres to its right, above it and ahead of it
            var offset = w.Count == 7 ? new Vector3(Number(l, w[4]), Number(l, w[5]), Number(l, w[6])) : Vector3.Zero;
            pos = target.Transform.Position + Vector3.Transform(offset, rot.Value);
        }
        else
        {
            pos = new Vector3(Number(l, w[2]), Number(l, w[3]), Number(l, w[4]));
        }
        obj.Transform.Position = pos;
        if (rot.HasValue) obj.Transform.Rotation = rot.Value;
        var body = obj.GetComponent<Rigidbody>();
        if (body != null)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
    }

    /// <summary>The active object of that name, else the first active carrier of the component type of that name.</summary>
    private GameObject? ObjectOrCarrier(string name)
    {
        var found = World.Find(name);
        if (found != null) return found;
        var type = ProcessFields.FindType(_host.Assemblies, name);
        return type != null && typeof(Component).IsAssignableFrom(type) ? World.FindComponent(type)?.GameObject : null;
    }

    private void SetDate(ScriptLine l)
    {
        var dev = _host.AdjustableDevice ?? throw new ScriptError(l.Number, "this host's date cannot be changed");
        dev.SetDate(DateOf(l, l.Words[2], World.Device.Now));
    }

    private static void CheckLanguage(ScriptLine l)
    {
        var code = l.Words[2];
        if (code.Length is < 2 or > 8 || !code.All(c => char.IsAsciiLetter(c) || c == '-'))
            throw new ScriptError(l.Number, $"'{Shown(code)}' is not a language code");
    }

    private void SetLanguage(ScriptLine l) =>
        (_host.AdjustableDevice ?? throw new ScriptError(l.Number, "this host's language cannot be changed")).SetLanguage(l.Words[2]);

    private static void OneOf(ScriptLine l, string word, string a, string b, string c)
    {
        if (word != a && word != b && word != c) throw new ScriptError(l.Number, $"'{Shown(word)}' is not {a}, {b} or {c}");
    }

    private static void OneOf(ScriptLine l, string word, string a, string b)
    {
        if (word != a && word != b) throw new ScriptError(l.Number, $"'{Shown(word)}' is not {a} or {b}");
    }

    private bool AnyNamed(string name) => World.AllObjects.Any(o => o.Name == name);

    private bool PrefMatches(string key, string want, out string actual)
    {
        var s = World.Store;
        actual = $"int {s.GetInt(key)}, float {s.GetFloat(key).ToString(Inv)}, string \"{s.GetString(key)}\"";
        if (int.TryParse(want, NumberStyles.Integer, Inv, out var i) && s.GetInt(key) == i && (i != 0 || s.GetFloat(key) == 0)) return true;
        if (float.TryParse(want, NumberStyles.Float, Inv, out var f) && MathF.Abs(s.GetFloat(key) - f) <= 1e-4f && (f != 0 || s.GetInt(key) == 0)) return true;
        return s.GetString(key) == want && want.Length > 0;
    }

    private static bool ValueMatches(object? value, string want)
    {
        switch (value)
        {
            case null: return want == "null";
            case bool b: return bool.TryParse(want, out var wb) && wb == b;
            case float f: return float.TryParse(want, NumberStyles.Float, Inv, out var wf) && MathF.Abs(f - wf) <= 1e-3f * MathF.Max(1, MathF.Abs(wf));
            case double d: return double.TryParse(want, NumberStyles.Float, Inv, out var wd) && Math.Abs(d - wd) <= 1e-6 * Math.Max(1, Math.Abs(wd));
            case int n: return int.TryParse(want, NumberStyles.Integer, Inv, out var wn) && wn == n;
            case GameObject o: return o.Name == want;
            default: return Show(value) == want;
        }
    }

    private static string Show(object? value) => value switch
    {
        null => "null",
        bool b => b ? "true" : "false",
        float f => f.ToString("0.###", Inv),
        double d => d.ToString("0.###", Inv),
        Vector3 v => $"({v.X.ToString("0.##", Inv)}, {v.Y.ToString("0.##", Inv)}, {v.Z.ToString("0.##", Inv)})",
        GameObject o => o.Name,
        IFormattable fm => fm.ToString(null, Inv),
        _ => value.ToString() ?? "",
    };

    private static float Seconds(ScriptLine l, string s)
    {
        var v = Number(l, s);
        if (v < 0 || v > MaxSeconds) throw new ScriptError(l.Number, $"'{Shown(s)}' is not a number of seconds between 0 and {MaxSeconds.ToString(Inv)}");
        return v;
    }

    private static int FrameCount(ScriptLine l, string s)
    {
        if (!int.TryParse(s, NumberStyles.Integer, Inv, out var n) || n < 0 || n > MaxFrames)
            throw new ScriptError(l.Number, $"'{Shown(s)}' is not a number of frames between 0 and {MaxFrames.ToString(Inv)}");
        return n;
    }

    private static int Count(ScriptLine l, string s)
    {
        if (!int.TryParse(s, NumberStyles.Integer, Inv, out var n) || n < 0) throw new ScriptError(l.Number, $"'{Shown(s)}' is not a whole number of 0 or more");
        return n;
    }

    private static float Number(ScriptLine l, string s)
    {
        if (!float.TryParse(s, NumberStyles.Float, Inv, out var v) || !float.IsFinite(v)) throw new ScriptError(l.Number, $"'{Shown(s)}' is not a number");
        return v;
    }

    private static void Named(ScriptLine l, string s, string what)
    {
        if (s.Length == 0) throw new ScriptError(l.Number, $"{l.Command} needs {what}, not an empty word");
    }

    private static string Shown(string word) => ScriptCommandTable.Shown(word);

    private static Key KeyOf(ScriptLine l, string s) =>
        KeyNames.TryParse(s, out var k) ? k : throw new ScriptError(l.Number, $"'{Shown(s)}' is not a key");

    private static DateTime DateOf(ScriptLine l, string s, DateTime now)
    {
        if (DateTime.TryParseExact(s, "yyyy-MM-dd", Inv, DateTimeStyles.None, out var d)) return d.Add(now.TimeOfDay);
        if (int.TryParse(s, NumberStyles.Integer, Inv, out var day) && day >= 1 && day <= DateTime.DaysInMonth(now.Year, now.Month))
            return new DateTime(now.Year, now.Month, day, now.Hour, now.Minute, now.Second, DateTimeKind.Local);
        throw new ScriptError(l.Number, $"'{Shown(s)}' is not a day of this month or a date written YYYY-MM-DD");
    }
}

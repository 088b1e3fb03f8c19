/*
 * Pairs each clip name with its expected kind and supplies the generated audio to the audio tests.
 * Theories draw their rows from AllNames, LoopNames or OneShotNames, which are derived from
 * Expected, so one new entry there reaches them together. A test then hands its row's name to
 * Clip, which looks it up in Generated; the first lookup generates the whole bank and later ones
 * reuse it.
 */
using Roadtown.Desktop.Audio.Synthesis;

namespace Roadtown.Desktop.Tests.Audio;

/// <summary>The clips the game asks the sound bank for, with what each one is.</summary>
internal static class ClipCatalog
{
    /// <summary>
    /// Keys must match the bank's names exactly, as Clip throws KeyNotFoundException for a name the
    /// bank did not make. The kind also picks the tests a clip goes through: suspension_hiss is
    /// listed as Engine, so it is held to the seam checks and not to the fade-out ones.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, SoundKind> Expected = new Dictionary<string, SoundKind>
    {
        ["click"] = SoundKind.Ui,
        ["deny"] = SoundKind.Ui,
        ["tune"] = SoundKind.Ui,
        ["paint"] = SoundKind.Ui,
        ["cash"] = SoundKind.Ui,
        ["suspension_hiss"] = SoundKind.Engine,
        ["horn_car"] = SoundKind.Horn,
        ["horn_truck"] = SoundKind.Horn,
        ["horn_bus"] = SoundKind.Horn,
        ["horn_van"] = SoundKind.Horn,
        ["horn_ambulance"] = SoundKind.Horn,
        ["horn_police"] = SoundKind.Horn,
        ["horn_monster"] = SoundKind.Horn,
        ["horn_moto"] = SoundKind.Horn,
        ["horn_bmx"] = SoundKind.Horn,
        ["horn_skate"] = SoundKind.Horn,
        ["siren_police"] = SoundKind.Siren,
        ["siren_ambulance"] = SoundKind.Siren,
        ["engine_car"] = SoundKind.Engine,
        ["engine_truck"] = SoundKind.Engine,
        ["engine_moto"] = SoundKind.Engine,
        ["engine_bmx"] = SoundKind.Engine,
        ["bmx_pedal"] = SoundKind.Engine,
        ["scream_1"] = SoundKind.Voice,
        ["scream_2"] = SoundKind.Voice,
        ["scream_3"] = SoundKind.Voice,
        ["beep"] = SoundKind.Countdown,
        ["beep_go"] = SoundKind.Countdown,
        ["reverse_beep"] = SoundKind.Countdown,
        ["crash"] = SoundKind.Effect,
        ["explosion"] = SoundKind.Effect,
        ["nitro"] = SoundKind.Effect,
        ["pickup"] = SoundKind.Effect,
        ["door"] = SoundKind.Effect,
        ["board_pop"] = SoundKind.Effect,
        ["board_land"] = SoundKind.Effect,
        ["checkpoint"] = SoundKind.Effect,
        ["win"] = SoundKind.Effect,
        ["lose"] = SoundKind.Effect,
        ["music_menu"] = SoundKind.Music,
        ["music_city_1"] = SoundKind.Music,
        ["music_city_2"] = SoundKind.Music,
        ["music_city_3"] = SoundKind.Music,
        ["music_city_4"] = SoundKind.Music,
        ["music_race_1"] = SoundKind.Music,
        ["music_race_2"] = SoundKind.Music,
        ["music_race_3"] = SoundKind.Music,
        ["music_race_4"] = SoundKind.Music,
        ["music_race_5"] = SoundKind.Music,
        ["music_race_6"] = SoundKind.Music,
    };

    /// <summary>
    /// Lazy runs the factory once even if tests in parallel ask together. ToDictionary throws when
    /// two clips share a name, and Lazy keeps that exception, so each later call to Clip would fail
    /// with it too.
    /// </summary>
    private static readonly Lazy<IReadOnlyDictionary<string, SoundClipData>> Generated =
        new(() => SoundBank.GenerateAll().ToDictionary(clip => clip.Name));

    public static TheoryData<string> AllNames => [.. Expected.Keys];

    public static TheoryData<string> LoopNames => [.. Expected.Where(entry => IsLoopKind(entry.Value)).Select(entry => entry.Key)];

    /// <summary>
    /// Negates the test LoopNames uses, so a name lands in exactly one of the two lists.
    /// </summary>
    public static TheoryData<string> OneShotNames => [.. Expected.Where(entry => !IsLoopKind(entry.Value)).Select(entry => entry.Key)];

    /// <summary>Every clip generated once and shared by the tests, which only read it.</summary>
    public static SoundClipData Clip(string name) => Generated.Value[name];

    /// <summary>
    /// A SoundKind not listed here counts as a one-shot, and SoundBankTests compares each clip's
    /// Loop flag with this answer.
    /// </summary>
    public static bool IsLoopKind(SoundKind kind) => kind is SoundKind.Siren or SoundKind.Engine or SoundKind.Music;
}

namespace Roadtown.Engine.Storage;

internal enum PreferenceKind
{
    Int,
    Float,
    String,
}

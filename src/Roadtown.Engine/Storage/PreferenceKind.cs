namespace Roadtown.Engine.Storage;

/// <summary>The type a stored preference value was saved as.</summary>
internal enum PreferenceKind
{
    Int,
    Float,
    String,
}

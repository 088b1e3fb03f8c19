using System.Numerics;
using System.Runtime.CompilerServices;

namespace Roadtown.Desktop.Rendering;

/// <summary>The six planes of a view volume, held inline so that a frustum costs no allocation.</summary>
[InlineArray(Count)]
internal struct FrustumPlanes
{
    public const int Count = 6;
    private Vector4 _first;
}

using System.Numerics;
using Roadtown.Engine.Core;

namespace Roadtown.Kits.Motorbikes;

/// <summary>A part of a bike that leans with it, and where it sits when the bike is upright.</summary>
internal readonly record struct LeanPart(Transform Transform, Vector3 RestPosition, Quaternion RestRotation);

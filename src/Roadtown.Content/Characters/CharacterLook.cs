using Roadtown.Engine.Rendering;

namespace Roadtown.Content.Characters;

/// <summary>The colours and hair of one playable character.</summary>
public sealed record CharacterLook(string Name, Color Skin, Color Shirt, Color Trousers, Color Shoes, Color HairColor, HairStyle Hair);

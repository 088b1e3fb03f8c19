using Roadtown.Engine.Core;

namespace Roadtown.Content.Scenes.City;

/// <summary>The on-screen control sets and enter buttons of one city.</summary>
public sealed record PlayerControlSets(GameObject Walking, GameObject Car, GameObject Moto, GameObject EnterCar, GameObject EnterMoto);

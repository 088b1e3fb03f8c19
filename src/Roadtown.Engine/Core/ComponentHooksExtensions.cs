namespace Roadtown.Engine.Core;

/// <summary>Reads one hook out of a component type's set.</summary>
internal static class ComponentHooksExtensions
{
    public static bool Has(this ComponentHooks hooks, ComponentHooks flag) => (hooks & flag) != 0;
}

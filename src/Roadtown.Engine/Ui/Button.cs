using System.Reflection;
using Roadtown.Engine.Core;
using Roadtown.Engine.Input;
using Roadtown.Engine.Messaging;
using Roadtown.Engine.Rendering;

namespace Roadtown.Engine.Ui;

/// <summary>
/// A pressable box. Its click runs a public operation of a component (bound in the scene) and the
/// <see cref="Clicked"/> event. It can also be pressed with its <see cref="Hotkey"/>.
/// </summary>
public sealed class Button : Component, IUiElement
{
    private MethodInfo? _operation;
    private object? _argument;

    public bool Interactable { get; set; } = true;

    public Key Hotkey { get; set; }

    /// <summary>A second key that also presses it (gamepad buttons are mapped onto keys).</summary>
    public Key AltHotkey { get; set; }

    public Color NormalColor { get; set; } = new(0.16f, 0.5f, 0.95f);
    public Color PressedColor { get; set; } = new(0.1f, 0.32f, 0.7f);
    public Color DisabledColor { get; set; } = new(0.45f, 0.47f, 0.5f);

    public Component? Target { get; private set; }
    public string? Operation { get; private set; }

    /// <summary>The pointer went down on this button and has not been released.</summary>
    public bool PointerDown { get; internal set; }

    public bool KeyDown { get; internal set; }

    /// <summary>Held by the pointer or a key: pedals read this.</summary>
    public bool IsHeld => (PointerDown || KeyDown) && Interactable;

    public int ClickCount { get; private set; }

    /// <summary>Unscaled game time when the button last came on screen.</summary>
    public float ShownAt { get; internal set; }

    public event Action? Clicked;

    /// <summary>The fixed argument the click hands to its operation, if it takes one.</summary>
    public object? Argument => _argument;

    /// <summary>Binds the click to <paramref name="target"/>'s public operation <paramref name="operation"/>.</summary>
    public Button Bind(Component target, string operation)
    {
        _argument = null;
        ArgumentNullException.ThrowIfNull(target);
        ArgumentException.ThrowIfNullOrEmpty(operation);
        var m = MessageDispatcher.Resolve(target.GetType(), operation)
            ?? throw new ArgumentException($"{target.GetType().Name} has no public operation '{operation}' to bind a button to.", nameof(operation));
        Target = target;
        Operation = operation;
        _operation = m;
        return this;
    }

    /// <summary>Binds the click to an operation of one parameter, always called with <paramref name="argument"/>.</summary>
    public Button Bind(Component target, string operation, object argument)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentException.ThrowIfNullOrEmpty(operation);
        ArgumentNullException.ThrowIfNull(argument);
        var m = MessageDispatcher.Resolve(target.GetType(), operation, argument.GetType());
        if (m == null || m.GetParameters().Length != 1 || !m.GetParameters()[0].ParameterType.IsInstanceOfType(argument))
            throw new ArgumentException($"{target.GetType().Name} has no public operation '{operation}' taking a {argument.GetType().Name}.", nameof(operation));
        Target = target;
        Operation = operation;
        _operation = m;
        _argument = argument;
        return this;
    }

    public bool IsBoundTo(string componentType, string operation) =>
        Target != null && Operation == operation && Target.GetType().Name == componentType;

    /// <summary>Runs the click as if the button had been pressed and released.</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        ClickCount++;
        if (Target != null && _operation != null && !Target.IsDestroyed)
        {
            World.Messages.Invoke(Target, _operation, _argument);
        }
        Clicked?.Invoke();
    }

    protected internal override void OnDisabled()
    {
        PointerDown = false;
        KeyDown = false;
    }
}

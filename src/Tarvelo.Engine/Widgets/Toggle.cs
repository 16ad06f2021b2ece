namespace Tarvelo.Engine.Widgets;

/// <summary>A button that is on or off. In a <see cref="ToggleGroup"/> a click only ever turns it on.</summary>
public class Toggle : Button
{
    /// <summary>The player changed the value. Setting <see cref="IsOn"/> does not raise it.</summary>
    public event Action<bool>? Toggled;

    /// <summary>The value changed, by whatever means: for the toggle's look.</summary>
    public event Action<bool>? Shown;

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Shown?.Invoke(value);
        }
    }

    internal bool IsGrouped { get; set; }

    protected override void OnClick()
    {
        base.OnClick();
        if (IsGrouped && IsOn)
            return;

        IsOn = !IsOn;
        Toggled?.Invoke(IsOn);
    }
}

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup
{
    readonly List<Toggle> toggles = [];

    /// <summary>The player chose another toggle; the argument is its index.</summary>
    public event Action<int>? Chosen;

    public IReadOnlyList<Toggle> Toggles => toggles;

    /// <summary>The index of the toggle that is on, or -1. Setting it does not raise <see cref="Chosen"/>.</summary>
    public int Selected
    {
        get => toggles.FindIndex(toggle => toggle.IsOn);
        set
        {
            for (var i = 0; i < toggles.Count; i++)
                toggles[i].IsOn = i == value;
        }
    }

    public T Add<T>(T toggle) where T : Toggle
    {
        var index = toggles.Count;
        toggles.Add(toggle);
        toggle.IsGrouped = true;
        toggle.Toggled += _ =>
        {
            Selected = index;
            Chosen?.Invoke(index);
        };
        return toggle;
    }
}

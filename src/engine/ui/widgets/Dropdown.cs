namespace Ostrevan.Engine;

/// <summary>Shows one of several options, and when pressed a list to pick another from.</summary>
public sealed class Dropdown : Pressable
{
    /// <summary>Shows the chosen option.</summary>
    public Label? Caption;

    /// <summary>Active while open. A click on any part of it that is no entry closes it.</summary>
    public UiRect? List;

    /// <summary>An inactive button in the list with a label below it, copied for each option.</summary>
    public Button? Entry;

    /// <summary>Raised with the new index, whoever changed it.</summary>
    public HostEvent<int> Changed = new();

    private readonly List<Button> _entries = [];

    [Serialized]
    public string[] Options { get; set; } = [];

    /// <summary>The index of the chosen option.</summary>
    [Serialized]
    public int Value
    {
        get;
        set
        {
            value = Math.Clamp(value, 0, Math.Max(0, Options.Length - 1));
            if (field == value)
                return;

            field = value;
            Changed.Invoke(value);
        }
    }

    public bool IsOpen => _entries.Count > 0;

    /// <summary>Closes the list and takes the selection back from it.</summary>
    public void Close()
    {
        if (!IsOpen)
            return;

        if (EventSystem.Current?.Selected?.Transform.IsWithin(Transform) == true)
            Select();
        foreach (var entry in _entries)
        {
            entry.Entity.Active = false;
            Lifetime.Destroy(entry.Entity);
        }

        _entries.Clear();
        List?.Entity.Active = false;
    }

    protected override void Act()
    {
        if (IsOpen)
            Close();
        else if (List is not null && Entry is not null && Options.Length > 0)
            Open(List, Entry);
    }

    protected override void Show(float blend)
    {
        base.Show(blend);
        Caption?.Text = Value < Options.Length ? Options[Value] : "";
    }

    protected override void WhenDisabled()
    {
        Close();
        base.WhenDisabled();
    }

    private void Open(UiRect list, Button pattern)
    {
        for (int i = 0; i < Options.Length; i++)
            AddEntry(pattern, i);
        list.Entity.Active = true;
        UiLayout.Settle();

        // Slides the list up or down as far as it takes to keep it on the screen.
        var area = list.ScreenArea;
        float shift = MathF.Max(0f, -area.Min.Y) + MathF.Min(0f, Screen.Height - area.Max.Y);
        list.Position += list.FromScreen(new Vector2(0f, shift)) - list.FromScreen(default);
        _entries[Math.Min(Value, _entries.Count - 1)].Select();
    }

    private void AddEntry(Button pattern, int index)
    {
        var entry = Lifetime.Instantiate(pattern, pattern.Transform.Parent);
        entry.Entity.GetInChildren<Label>(includeInactive: true)?.Text = Options[index];
        entry.Entity.Add<CloseOnCancel>().Dropdown = this;
        entry.Navigation = NavigationMode.Explicit;
        entry.Up = _entries.LastOrDefault();
        entry.Up?.Down = entry;
        entry.Clicked.AddListener(() =>
        {
            Close();
            Value = index;
        });
        entry.Entity.Active = true;
        _entries.Add(entry);
    }

    private sealed class CloseOnCancel : Component, ICancelHandler
    {
        public Dropdown? Dropdown { get; set; }

        public void WhenCancelled(UiEventData data) => Dropdown?.Close();
    }
}

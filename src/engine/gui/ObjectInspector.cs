/*
 * Draws a window of two panes through immediate-mode calls: GuiStep hands Gui.Window the callback
 * Describe, which lays out both panes afresh whenever it runs. The first pane walks the scenes and
 * their transforms recursively, and a click there sets the chosen entity and component. The second
 * pane reads that choice to list the entity's components, with values under the chosen one. Scroll
 * positions, opened ids and the choice are kept in fields between passes.
 */
using System.Collections;

namespace Ostrevan.Engine;

/// <summary>A window with the tree of all scenes, and the stored fields of a chosen component.</summary>
public sealed class ObjectInspector : Behaviour, IGuiStep
{
    private const float Indent = 14f;
    private const int MostItemsShown = 8;

    private static readonly Color Dimmed = new(1f, 1f, 1f, 0.45f);
    private static readonly Color Caption = new(0.55f, 0.78f, 1f);

    /// <summary>The part of the screen that the window takes, in shares of it from the top left.</summary>
    public Rect Area = new(0.6f, 0.07f, 0.39f, 0.91f);

    private readonly HashSet<int> _openEntities = [];
    private readonly Action _describe;
    private Vector2 _treeScroll;
    private Vector2 _fieldsScroll;
    private Entity? _entity;
    private Component? _component;

    public ObjectInspector() => _describe = Describe;

    public void GuiStep() => Gui.Window(new Rect(Area.Min * Screen.Size, Area.Size * Screen.Size), Name, _describe);

    private static void ShowValue(string name, object? value)
    {
        Gui.BeginHorizontal();
        Gui.Space(Indent);
        Gui.ContentColor = Caption;
        Gui.Label(name, GuiSkin.Entry, expands: false);
        Gui.ContentColor = Color.White;
        Gui.Label(TextOf(value));
        Gui.EndGroup();
    }

    /// <summary>
    /// Lists recurse, so nested lists come out in nested brackets. With ten items, the first eight
    /// are followed by "… 10 in all".
    /// </summary>
    private static string TextOf(object? value) => value switch
    {
        null or EngineObject { IsDestroyed: true } => "none",
        string text => $"\"{text}\"",
        IList list => $"[{string.Join(", ", list.Cast<object?>().Take(MostItemsShown).Select(TextOf))}"
            + (list.Count > MostItemsShown ? $", … {list.Count} in all]" : "]"),
        _ => FormattableString.Invariant($"{value}"),
    };

    private void Describe()
    {
        _treeScroll = Gui.BeginScrollView(_treeScroll);
        foreach (var scene in Scenes.Loaded)
            ShowScene(scene);
        ShowScene(Scenes.Persistent);
        Gui.EndScrollView();

        Gui.ContentColor = Color.White;
        _fieldsScroll = Gui.BeginScrollView(_fieldsScroll);
        // The chosen entity may have been destroyed since the click, which leaves this pane empty.
        foreach (var component in _entity.Exists() ? _entity.Components : [])
            ShowComponent(component);
        Gui.EndScrollView();
    }

    private void ShowScene(Scene scene)
    {
        Gui.ContentColor = Caption;
        Gui.Label(scene.ToString());
        foreach (var root in scene.Roots)
            ShowBranch(root, depth: 0);
    }

    private void ShowBranch(Transform branch, int depth)
    {
        var entity = branch.Entity;
        bool isOpen = _openEntities.Contains(entity.InstanceId);
        bool isChosen = entity == _entity;
        Gui.ContentColor = entity.ActiveInHierarchy ? Color.White : Dimmed;
        Gui.BeginHorizontal();
        Gui.Space(depth * Indent);
        string sign = branch.Children.Length == 0 ? "·" : isOpen ? "–" : "+";
        // Remove succeeds only for an open entity, so a click closes it; otherwise the id is
        // added. isOpen was read before the click, so the children follow on the next pass.
        if (Gui.Button(sign, GuiSkin.Entry, expands: false) && !_openEntities.Remove(entity.InstanceId))
            _openEntities.Add(entity.InstanceId);
        // A click on the row already chosen flips the toggle too, yet does not deselect: it
        // returns to the entity's transform.
        if (Gui.Toggle(isChosen, entity.Name, GuiSkin.Entry) != isChosen)
            (_entity, _component) = (entity, branch);
        Gui.EndGroup();

        foreach (var child in isOpen ? branch.Children : [])
            ShowBranch(child, depth + 1);
    }

    private void ShowComponent(Component component)
    {
        bool isChosen = component == _component;
        // Clicking the chosen component closes it. isChosen keeps the old state, so the values
        // appear or vanish one pass later.
        if (Gui.Toggle(isChosen, component.GetType().Name) != isChosen)
            _component = isChosen ? null : component;
        if (!isChosen)
            return;

        if (component is Transform pose)
        {
            ShowValue("position", pose.LocalPosition);
            ShowValue("rotation", pose.LocalEulerAngles);
            ShowValue("scale", pose.LocalScale);
            return;
        }

        foreach (var stored in StoredType.Of(component.GetType()).Fields)
            ShowValue(stored.Name, stored.Get(component));
    }
}

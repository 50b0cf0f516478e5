using Kestrune.Engine.Scene;
using Kestrune.Engine.Tweening;
using Kestrune.Manage;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// Popovers built from view resource paths (the tutorials' hands and frames): presented under a named parent,
/// optionally kept by path so a second request shows the same view again, grown from nothing unless shown
/// directly, and scaled away again.
/// </summary>
public static class GUIView
{
    public enum presentType
    {
        animation = 0,
        directly = 1,
    }

    /// <summary>The scene popovers are presented in and the registry their paths are built from; set by the main scene.</summary>
    public static Scene? Scene { get; set; }

    public static ViewRegistry Views { get; set; } = new();

    /// <summary>The views kept by resource path.</summary>
    public static Dictionary<string, Node> subviews { get; } = new(StringComparer.Ordinal);

    public static Node? PresentPopoverViewFormPath(string parentName, string objectPath, Vector2 localScale, Vector2 localPosition,
        presentType type = presentType.directly, float duration = 0.5f, Ease ease = Ease.Linear, bool ignoreTimeScale = true, bool addToSubviews = false)
    {
        if (addToSubviews && ContainView(objectPath))
        {
            var cached = subviews[objectPath];
            cached.SetActive(true);
            if (type != presentType.directly)
            {
                Grow(cached, localScale, duration, ease, ignoreTimeScale);
            }
            return cached;
        }
        var parent = Scene?.Find(parentName);
        if (parent == null)
        {
            LogManager.Log("targetTransformParent is null.");
            return null;
        }
        var view = Views.Instantiate(objectPath, parent);
        if (view == null)
        {
            LogManager.Warning($"no view is registered for {objectPath}");
            return null;
        }
        Place(view, localScale, localPosition);
        if (addToSubviews)
        {
            AddSubview(objectPath, view);
        }
        if (type != presentType.directly)
        {
            Grow(view, localScale, duration, ease, ignoreTimeScale);
        }
        return view;
    }

    /// <summary>Like <see cref="PresentPopoverViewFormPath"/> under a given parent, without the cache.</summary>
    public static Node? PresentPopoverViewFormObject(Node parent, string objectPath, Vector2 localScale, Vector2 localPosition,
        presentType type = presentType.directly, float duration = 0.5f, Ease ease = Ease.Linear, bool ignoreTimeScale = true)
    {
        var view = Views.Instantiate(objectPath, parent);
        if (view == null)
        {
            LogManager.Warning($"no view is registered for {objectPath}");
            return null;
        }
        Place(view, localScale, localPosition);
        if (type != presentType.directly)
        {
            Grow(view, localScale, duration, ease, ignoreTimeScale);
        }
        return view;
    }

    /// <summary>Scales the view to nothing (at once or animated), then destroys or hides it as asked.</summary>
    public static void ScaleViewToZero(Node? view, float duration, bool deactiveAfterComplete, bool directlyDisplay, bool destroyAfterComplete)
    {
        if (view == null || view.IsDestroyed)
        {
            LogManager.Log("gameobject cann't be null");
            return;
        }
        void Finish()
        {
            if (destroyAfterComplete)
            {
                view.Destroy();
            }
            else if (deactiveAfterComplete)
            {
                view.SetActive(false);
            }
        }
        if (directlyDisplay || view.Scene == null)
        {
            view.Rect.LocalScale = Vector2.Zero;
            Finish();
            return;
        }
        view.Rect.ScaleTo(0f, duration).SetUpdate(true).SetLink(view).OnComplete(Finish);
    }

    public static void HideTargetView(Node? view)
    {
        if (view == null || view.IsDestroyed)
        {
            LogManager.Log("gameobject cann't be null");
            return;
        }
        view.SetActive(false);
    }

    public static void DestroyTargetObject(Node? view)
    {
        if (view == null || view.IsDestroyed)
        {
            LogManager.Log("gameobject cann't be null");
            return;
        }
        view.Destroy();
    }

    public static void CleanSubviews() => subviews.Clear();

    /// <summary>Whether a live view is kept for <paramref name="key"/>.</summary>
    public static bool ContainView(string key) => subviews.TryGetValue(key, out var view) && !view.IsDestroyed;

    /// <summary>Keeps <paramref name="view"/> for <paramref name="key"/>, replacing a dead entry (a live one stays).</summary>
    public static void AddSubview(string key, Node view)
    {
        if (!ContainView(key))
        {
            subviews[key] = view;
        }
    }

    private static void Place(Node view, Vector2 localScale, Vector2 localPosition)
    {
        view.Rect.LocalScale = localScale;
        view.Rect.AnchoredPosition = localPosition;
    }

    private static void Grow(Node view, Vector2 localScale, float duration, Ease ease, bool ignoreTimeScale)
    {
        view.Rect.LocalScale = Vector2.Zero;
        view.Rect.ScaleTo(localScale, duration).SetEase(ease).SetUpdate(ignoreTimeScale).SetLink(view);
    }
}

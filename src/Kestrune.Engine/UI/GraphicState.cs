using Kestrune.Engine.Scene;

namespace Kestrune.Engine.UI;

/// <summary>What a graphic inherits from the walk down the tree: its transform and rectangle, group alpha, clipping and input switches.</summary>
internal struct GraphicState
{
    public Affine World;
    public RectF Rect;
    public float Alpha;
    public bool HasClip;
    public RectF Clip;
    public bool BlocksRaycasts;
    public bool Interactable;

    public static GraphicState Initial => new() { World = Affine.Identity, Alpha = 1f, BlocksRaycasts = true, Interactable = true };
}

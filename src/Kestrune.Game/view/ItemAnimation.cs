using Kestrune.Control;
using Kestrune.Engine.Scene;
using Kestrune.Engine.Tweening;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;

namespace Kestrune.Scroll.Game;

/// <summary>
/// The burst played where an item acts: a white light that shrinks away and a ring of sparks. Pooled; it can
/// follow a letter while it plays, and it returns itself to the pool when it is done.
/// </summary>
internal sealed class ItemAnimation : RecycleableBase
{
    public const float SparkLifetime = 0.6f;

    private readonly List<Tween> running = new();
    private Action? onComplete;
    private RectTransform? target;
    /// <summary>
    /// Both countdowns are in seconds; a negative value means not running.
    /// </summary>
    private float left = -1f;
    private float recycleLeft = -1f;

    public override string RecycleName => recycleName;

    public override int LimitCount => limitCount;

    public string recycleName { get; set; } = "ItemAnimation";

    public int limitCount { get; set; } = 10;

    public float lightDuration { get; set; } = 0.5f;

    public Image imageLight { get; set; } = null!;

    /// <summary>The sparks (the particle emitters' part).</summary>
    public List<Image> sparks { get; } = new();

    public Func<Node?, ItemAnimation> Factory { get; set; } = null!;

    public Func<Node?> Layer { get; set; } = () => null;

    /// <summary>
    /// Stays true after the callback has fired, until the object is recycled or stopped.
    /// </summary>
    public bool IsPlaying => left >= 0f || recycleLeft >= 0f;

    /// <summary>
    /// The cast succeeds only when T is ItemAnimation or a base type of it.
    /// </summary>
    public override T InstantiateViewObject<T>() => (T)(RecycleableBase)Factory(Layer());

    public override void InitViewObject()
    {
        Node.SetActive(true);
        Stop();
        imageLight.Rect.LocalScale = new Vector2(2f);
    }

    /// <summary>Stops the burst and parks it far off screen, switched off so an idle burst costs nothing per frame.</summary>
    public override void RecycleViewObject()
    {
        Stop();
        Rect.Position = new Vector2(100000f, 100000f);
        Node.SetActive(false);
    }

    public ItemAnimation SetPosition(Vector2 position)
    {
        Rect.Position = position;
        return this;
    }

    public ItemAnimation SetTarget(RectTransform? follow)
    {
        target = follow;
        return this;
    }

    public ItemAnimation SetScale(float scale)
    {
        Rect.LocalScale = new Vector2(scale);
        return this;
    }

    public ItemAnimation SetOnComplete(Action? action)
    {
        onComplete = action;
        return this;
    }

    public void Play()
    {
        imageLight.Color = Color.White;
        imageLight.Rect.LocalScale = new Vector2(2f);
        running.Add(imageLight.FadeTo(0f, lightDuration).SetEase(Ease.InOutSine));
        if (!ReducedMotion.On)
        {
            running.Add(imageLight.Rect.ScaleTo(0.01f, lightDuration).SetEase(Ease.InOutSine));
        }
        for (int i = 0; i < sparks.Count; i++)
        {
            var spark = sparks[i];
            float angle = MathHelper.TwoPi * i / sparks.Count;
            spark.Rect.AnchoredPosition = Vector2.Zero;
            // With reduce motion on only the light's short fade shows (it does not shrink): the sparks stay hidden.
            spark.Alpha = ReducedMotion.On ? 0f : 1f;
            running.Add(spark.Rect.AnchorPosTo(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 150f, SparkLifetime).SetEase(Ease.OutSine));
            running.Add(spark.FadeTo(0f, SparkLifetime).SetEase(Ease.InSine));
        }
        left = MathF.Max(lightDuration, SparkLifetime);
        recycleLeft = left + 0.5f;
    }

    public void Stop()
    {
        foreach (var tween in running)
        {
            tween.Kill();
        }
        running.Clear();
        foreach (var spark in sparks)
        {
            spark.Alpha = 0f;
        }
        imageLight.Alpha = 0f;
        onComplete = null;
        target = null;
        left = -1f;
        recycleLeft = -1f;
    }

    protected internal override void Update()
    {
        // While a target is set it overrides SetPosition every frame; once its node is destroyed
        // the burst stays where it last was.
        if (target != null && !target.Node.IsDestroyed)
        {
            Rect.Position = target.Position;
        }
        if (left >= 0f)
        {
            left -= Time.DeltaTime;
            if (left < 0f)
            {
                // The field is cleared before the call, so a callback that sets a new one does not
                // have it wiped afterwards.
                var done = onComplete;
                onComplete = null;
                done?.Invoke();
            }
        }
        // Checked after the callback, so a callback that calls Stop also cancels the recycling. On
        // one very long frame both can happen, in this order.
        if (recycleLeft >= 0f)
        {
            recycleLeft -= Time.DeltaTime;
            if (recycleLeft < 0f)
            {
                ViewObjectPoolManager.Instance.RecycleObject(this);
            }
        }
    }
}

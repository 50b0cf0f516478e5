/*
 * Places three particle emitters on the page, two that stream without pause and one that fires in
 * bursts. Emitter creates them with a common sprite, fade and seed, and Build then sets what
 * differs. The streams start through PlayOnEnable, while the burst is driven by a Repeater
 * component on its own node, whose routine calls Play over and over.
 */
using System.Collections;
using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;

namespace Talvoro.Gallery;

/// <summary>Celebration particles: a fountain, a falling sprinkle and repeating bursts.</summary>
internal sealed class ParticlesPage : GalleryPage
{
    public override string Title => "Particles";

    public override void Build(Node root, GalleryKit kit)
    {
        var fountain = Emitter(root, kit, new(270, 500), GalleryKit.Accent);
        fountain.Rate = 60;
        // A million seconds is more than eleven days, so the stream does not run out while the
        // page is viewed.
        fountain.Duration = 1e6f;
        fountain.Burst = 0;
        fountain.Spread = 30;
        fountain.MinSpeed = 900;
        fountain.MaxSpeed = 1200;
        fountain.Lifetime = 1.6f;
        fountain.PlayOnEnable = true;

        var rain = Emitter(root, kit, new(810, 1500), new Color(0x8f, 0xd3, 0xff));
        // Angle and gravity both point down, so the drops start slowly, at 50 to 200, and pick up
        // speed.
        rain.Angle = -90;
        rain.Spread = 120;
        rain.Rate = 40;
        rain.Duration = 1e6f;
        rain.Burst = 0;
        rain.Gravity = new Vector2(0, -300);
        rain.MinSpeed = 50;
        rain.MaxSpeed = 200;
        rain.Lifetime = 2.5f;
        rain.PlayOnEnable = true;

        var burst = Emitter(root, kit, new(540, 1100), new Color(0xff, 0xe0, 0x66));
        burst.Spread = 360;
        burst.Burst = 60;
        burst.Gravity = new Vector2(0, -400);
        burst.Lifetime = 1.6f;
        burst.StartSize = 40;
        // Needed because this emitter is not given PlayOnEnable here; the repeater supplies its
        // Play calls.
        burst.Node.AddComponent<Repeater>().Emitter = burst;
    }

    private static ParticleEmitter Emitter(Node root, GalleryKit kit, Vector2 at, Color color)
    {
        var fx = GalleryKit.Box(root, "Emitter", at, new(10, 10)).AddComponent<ParticleEmitter>();
        fx.Sprite = kit.Art.Circle();
        fx.StartColor = color;
        // Keeps the colour and takes only alpha to zero, so particles fade out without changing
        // hue.
        fx.EndColor = new Color(color.R, color.G, color.B, (byte)0);
        // The emitters share one fixed seed instead of a varying one.
        fx.Seed(7);
        return fx;
    }

    /// <summary>Plays its emitter's burst every 1.2 seconds.</summary>
    private sealed class Repeater : Component
    {
        public ParticleEmitter? Emitter { get; set; }

        protected internal override void Start() => StartRoutine(Loop());

        private IEnumerator Loop()
        {
            // One wait object is created before the loop and yielded again on each pass.
            var wait = new WaitForSeconds(1.2f);
            while (true)
            {
                // Plays before waiting, so the first burst comes as soon as the routine runs. A
                // null Emitter skips the burst but keeps the loop alive.
                Emitter?.Play();
                yield return wait;
            }
        }
    }
}

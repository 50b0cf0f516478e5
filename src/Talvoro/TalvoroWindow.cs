using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;

namespace Talvoro;

/// <summary>The desktop window: portrait 9:16, resizable, closed by Escape or the close button.</summary>
internal sealed class TalvoroWindow : Game
{
    private readonly GraphicsDeviceManager graphics;

    public TalvoroWindow()
    {
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 540,
            PreferredBackBufferHeight = 960,
            SynchronizeWithVerticalRetrace = true,
        };
        Window.Title = "Talvoro";
        Window.AllowUserResizing = true;
        IsMouseVisible = true;
    }

    protected override void Update(GameTime gameTime)
    {
        if (Keyboard.GetState().IsKeyDown(Keys.Escape))
        {
            Exit();
        }
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(new Color(0x2b, 0x3a, 0x67));
        base.Draw(gameTime);
    }
}

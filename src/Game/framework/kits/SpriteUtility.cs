/*
 * Makes a sprite from a texture, with its pivot at 0.5 on both axes.
 */
namespace Tavix.Framework;

public sealed class SpriteUtility : IUtility
{
    public Sprite Texture2Sprite(Texture tex) => new(tex, pivot: new Vector2(0.5f));
}

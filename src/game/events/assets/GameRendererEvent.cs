/*
 * Closes the generic event, quick event and listener over a nullable renderer, so a raise may
 * carry none.
 */
namespace Ostrevan;

public sealed class GameRendererEvent : GameEvent<Renderer?>;

public sealed class QuickRendererEvent : QuickEvent<Renderer?>;

public sealed class GameRendererEventListener : GameEventListener<Renderer?, GameRendererEvent, QuickRendererEvent>;

namespace Vessagard.Game;

/// <summary>Marks what names a panel or a part of it: a ribbon or a heading. Toasts keep clear of it.</summary>
public class Kit_Title : Component;

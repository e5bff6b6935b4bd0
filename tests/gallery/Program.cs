using Agorion.Gallery;
using Stage;
using Stage.Desktop;

// Shows every widget of the kit. The arguments, if any, are the window's width and height.
var (width, height) = args is [var x, var y] ? (int.Parse(x), int.Parse(y)) : (Screen.DefaultWidth, Screen.DefaultHeight);
using var host = new DesktopHost(WidgetGallery.WindowTitle, width, height);
_ = new WidgetGallery(Console.WriteLine);
host.Run();

/*
 * Passes the arguments and DesktopHost.Play to PlayOptions.Run, whose result becomes the exit
 * code.
 */
using Kestrune.Desktop.Hosting;

return PlayOptions.Run(args, DesktopHost.Play);

/*
 * Passes the arguments to DesktopProgram.Run and returns its exit code.
 */
using Brindlewick.Desktop;

return DesktopProgram.Run(args);

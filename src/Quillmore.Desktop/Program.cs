/*
 * Passes the arguments to CommandLineApp.Run, whose result becomes the process's exit status.
 */
using Quillmore.Desktop;

return CommandLineApp.Run(args);

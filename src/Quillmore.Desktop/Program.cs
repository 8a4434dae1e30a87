using System.CommandLine;
using Quillmore.Desktop;

return CommandLineApp.Run(args);

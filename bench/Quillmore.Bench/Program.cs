/*
 * Passes the command-line arguments to BenchmarkApp.Run, whose result becomes the exit code.
 */
using Quillmore.Bench;

return BenchmarkApp.Run(args);

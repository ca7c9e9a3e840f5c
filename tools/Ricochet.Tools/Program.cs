/*
 * Hands the arguments to the dispatcher and returns its exit code.
 */
using Ricochet.Tools;

return ToolCommands.Run(args);

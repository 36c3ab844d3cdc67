/*
 * Passes the command-line arguments to GameRunner and returns its result as the exit code.
 */
using MyGame.Platform;

return GameRunner.Run(args);

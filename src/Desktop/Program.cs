/*
 * Hands the command line to Application.Run and exits with its result.
 */
using Dunmarrow.Desktop;

return Application.Run(args);
